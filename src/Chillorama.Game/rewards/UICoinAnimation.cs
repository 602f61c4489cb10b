using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Reward coins flying across the screen: a fixed pool of coin images bursts out of a spawn point, each
/// swings out to a random point on a ring round it and curves into the destination, shrinking or growing
/// on the way, and vanishes on arrival. Purely a picture: it plays no sound and changes no score.
/// </summary>
public sealed class UICoinAnimation : Behaviour
{
    /// <summary>The animation created last (in this runtime).</summary>
    public static UICoinAnimation? Inst { get => s_inst.Value; set => s_inst.Value = value; }
    static readonly RuntimeLocal<UICoinAnimation> s_inst = new();

    /// <summary>The coins after the first start at random moments in [0, this] seconds.</summary>
    public float spawnDuration = 1f;
    /// <summary>Distance of a coin's detour point from the spawn point, in interface units.</summary>
    public Vector2 radiusRange = new(100f, 200f);
    /// <summary>Direction of the detour point in degrees, from straight up, turned about the screen's normal.</summary>
    public Vector2 angleRange = new(0f, 360f);
    public float moveDuraiton = 1f;
    /// <summary>The coin pool: images on direct children of this object; never grown or shrunk.</summary>
    public Image[] childImgs = [];
    public Ease easeType = Ease.OutQuad;
    public bool firstReach;
    public bool sendAllArrived;
    /// <summary>A clip the scene may give the flight; the animation itself never plays it.</summary>
    public AudioClip? animSound;

    // The coins change size over the last 60 % of their flight.
    const float SizeStartFraction = 0.4f;
    const int PathResolution = 10;

    protected override void Awake()
    {
        Inst = this;
        MakeCoinSteps();
        _arrivals.Push(new Arrival(this));
        foreach (var coin in childImgs) coin.GameObject.SetActive(false);
    }

    /// <summary>Every coin shows <paramref name="sprite"/>; they keep the size they have.</summary>
    public void Animate(bool destroy, Sprite? sprite, Vector3 spawnPos, Vector3 destPos, Vector2 endSize)
    {
        _spawnAt = _destAt = null;
        foreach (var coin in childImgs) coin.Sprite = sprite;
        // An animation that is not in the scene's active part shows nothing and keeps its flags.
        if (!GameObject.ActiveInHierarchy) return;
        firstReach = false;
        sendAllArrived = false;
        // Only a run that destroys the animation has anything to do after the flight: the others need no routine.
        if (destroy) StartRoutine(CoinAnim(destroy, spawnPos, destPos, endSize));
        else Launch(spawnPos, destPos, endSize);
    }

    /// <summary>As the five-argument form, every coin first set to <paramref name="startSize"/>.</summary>
    public void Animate(bool destroy, Sprite? sprite, Vector3 spawnPos, Vector3 destPos, Vector2 startSize, Vector2 endSize)
    {
        SetSizes(startSize);
        Animate(destroy, sprite, spawnPos, destPos, endSize);
    }

    /// <summary>As the six-argument form; the ring's radius range is replaced for this and every later run.</summary>
    public void Animate(bool destroy, Sprite? sprite, Vector3 spawnPos, Vector3 destPos, Vector2 radiusRange, Vector2 startSize, Vector2 endSize)
    {
        this.radiusRange = radiusRange;
        Animate(destroy, sprite, spawnPos, destPos, startSize, endSize);
    }

    /// <summary>As the six-argument form, from and to the pivots of two interface objects, which the coins keep
    /// to while they fly: a window that changes shape mid-flight (F11, a drag) moves both, and the coins follow.</summary>
    public void Animate(bool destroy, Sprite? sprite, Transform spawnAt, Transform destAt, Vector2 startSize, Vector2 endSize)
    {
        Animate(destroy, sprite, PivotOf(spawnAt), PivotOf(destAt), startSize, endSize);
        _spawnAt = spawnAt;
        _destAt = destAt;
    }

    void SetSizes(Vector2 size)
    {
        foreach (var coin in childImgs)
            if (coin.GameObject.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = size;
    }

    /// <summary>One run: the burst, the wait for the last arrival, then a frame, then the optional destroy.</summary>
    public IEnumerator<Wait> CoinAnim(bool destroy, Vector3 spawnPos, Vector3 destPos, Vector2 endSize)
    {
        var flight = Launch(spawnPos, destPos, endSize);
        yield return Wait.ForCompletion(flight);
        if (destroy) Scene.Destroy(GameObject);
    }

    /// <summary>The burst: every coin's flight and size change, in one sequence that reports the arrival.</summary>
    TweenHandle Launch(Vector3 spawnPos, Vector3 destPos, Vector2 endSize)
    {
        if (animSound is not null) firstReach = false;

        var localDest = PlaceFrame(spawnPos, destPos, InterfaceScale);
        if (_flights.Length != childImgs.Length) _flights = new TweenHandle[childImgs.Length];
        if (_showCoin.Length != childImgs.Length) MakeCoinSteps();

        var flight = Tweens.Sequence();
        var sizes = Tweens.Sequence();
        var fewer = Motion.Reduced(Runtime);
        for (var i = 0; i < childImgs.Length; i++)
        {
            // Reduced motion: a few coins fly, the first among them, and the flight still ends as it does.
            if (fewer && i % Motion.CoinKeepEvery != 0)
            {
                childImgs[i].GameObject.SetActive(false);
                _flights[i] = default;
                continue;
            }
            var coin = childImgs[i].GameObject;
            var start = Random.Range(0f, spawnDuration);
            coin.Transform.LocalPosition = Vector3.Zero;
            var angle = Random.Range(angleRange.X, angleRange.Y) * Angles.Deg2Rad;
            var radius = Random.Range(radiusRange.X, radiusRange.Y);
            var detour = new Vector3(-radius * MathF.Sin(angle), radius * MathF.Cos(angle), 0f);
            ReadOnlySpan<Vector3> path = [Vector3.Zero, detour, localDest];

            var fly = Tweens.LocalPath(coin.Transform, path, moveDuraiton, PathResolution).SetEase(easeType)
                .OnStart(_showCoin[i])
                .OnComplete(_landCoin[i]);
            _flights[i] = fly;
            var grow = coin.GetComponent<RectTransform>() is { } rect
                ? Tweens.Size(rect, endSize, moveDuraiton * (1f - SizeStartFraction)).SetEase(easeType)
                : default;

            // The first coin always leaves at once; the others at their drawn moments.
            if (i == 0) flight.Append(fly);
            else flight.Insert(start, fly);
            var sizeAt = (i == 0 ? 0f : start) + moveDuraiton * SizeStartFraction;
            if (grow.IsActive) sizes.Insert(sizeAt, grow);
        }

        // Everything has arrived in the frame the flight ends; a destroying run resumes one frame later. A
        // run that a disable stopped has no say any more, even when its coins land afterwards.
        var arrival = _arrivals.Count > 0 ? _arrivals.Pop() : new Arrival(this);
        arrival.Epoch = _disables;
        flight.OnComplete(arrival.Landed);
        return flight;
    }

    // The end of one run, made once and used again by later runs: a flight's callback with its run's epoch.
    sealed class Arrival
    {
        public int Epoch;
        public readonly Action Landed;

        public Arrival(UICoinAnimation owner) => Landed = () =>
        {
            if (Epoch == owner._disables) owner.sendAllArrived = true;
            owner._arrivals.Push(this);
        };
    }

    readonly Stack<Arrival> _arrivals = new(4);

    // Each coin's appearance and landing, made once per coin instead of once per flight.
    Action[] _showCoin = [], _landCoin = [];

    void MakeCoinSteps()
    {
        _showCoin = new Action[childImgs.Length];
        _landCoin = new Action[childImgs.Length];
        _flights = new TweenHandle[childImgs.Length];
        for (var i = 0; i < childImgs.Length; i++)
        {
            var coin = childImgs[i].GameObject;
            _showCoin[i] = () => coin.SetActive(true);
            _landCoin[i] = () =>
            {
                coin.SetActive(false);
                if (!firstReach) firstReach = true;
            };
        }
    }

    int _disables;
    Transform? _spawnAt, _destAt;
    TweenHandle[] _flights = [];
    Vector3 _framedSpawn, _framedDest;
    float _framedScale;

    float InterfaceScale => GameObject.GetComponent<RectTransform>()?.ScaleFactor ?? 1f;

    /// <summary>Puts the coins' frame on the spawn point and returns where the destination lies in it.</summary>
    Vector3 PlaceFrame(Vector3 spawn, Vector3 dest, float k)
    {
        Transform.Position = spawn;
        // Local units are interface units (reference pixels), so the ring's radius looks the same in any window.
        Transform.LocalScale = new Vector3(k, k, 1f);
        (_framedSpawn, _framedDest, _framedScale) = (spawn, dest, k);
        return Transform.InverseTransformPoint(dest);
    }

    /// <summary>While a run that keeps to two objects flies, a move of either (the window changed shape) moves the
    /// coins' frame and bends every path still under way toward the destination's new place.</summary>
    protected override void LateUpdate()
    {
        if (_spawnAt is null || _destAt is null || sendAllArrived) return;
        var spawn = PivotOf(_spawnAt);
        var dest = PivotOf(_destAt);
        var k = InterfaceScale;
        if (spawn == _framedSpawn && dest == _framedDest && k == _framedScale) return;
        var localDest = PlaceFrame(spawn, dest, k);
        foreach (var flight in _flights) flight.SetPathEnd(localDest);
    }

    /// <summary>Where an object is in the window now: an interface object's pivot as its rectangle lies at
    /// this moment, not where the last layout left its transform.</summary>
    static Vector3 PivotOf(Transform t)
    {
        if (t.GameObject.GetComponent<RectTransform>() is not { } rect) return t.Position;
        var r = rect.ScreenRect;
        return new Vector3(r.X + r.Z * rect.Pivot.X, r.Y + r.W * rect.Pivot.Y, t.Position.Z);
    }

    /// <summary>A disabled animation drops its runs (and their destroy requests) and counts as arrived; coins
    /// already in the air fly on.</summary>
    protected override void OnDisable()
    {
        _disables++;
        StopAllRoutines();
        if (!sendAllArrived) sendAllArrived = true;
    }
}
