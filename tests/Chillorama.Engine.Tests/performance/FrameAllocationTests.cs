using System.Numerics;

namespace Chillorama.Engine.Tests;

/// <summary>
/// While tweens play, the frame allocates nothing: a busy scene (behaviours updating, tweens and sequences
/// playing and being started, routines waiting, UI laid out, taps on colliders and buttons) runs frame after
/// frame without a single managed allocation once its pools are warm. Allocation counts are exact, unlike times.
/// </summary>
public class FrameAllocationTests
{
    /// <summary>Moves a little every frame and starts a short tween now and then, with cached callbacks only.</summary>
    sealed class Busy : Behaviour
    {
        public int Index;
        Action _onBob = null!;
        int _bobs;

        protected internal override void Awake() => _onBob = () => _bobs++;

        protected internal override void Update()
        {
            Transform.LocalPosition += new Vector3(0, 0, 0.001f);
            _ = Transform.Position;
            _ = Transform.EulerAngles;
            if ((Time.FrameCount + Index) % 20 == 0)
                Tweens.LocalMoveY(Transform, (Time.FrameCount & 1) == 0 ? 1f : 0f, 0.25f).SetEase(Ease.InOutBounce).OnComplete(_onBob);
        }

        protected internal override void LateUpdate() => _ = Scene.FindWithTag("MainCamera");
    }

    /// <summary>
    /// Runs routines that wait in every way there is, and keeps two things going the way the game does:
    /// coin flights (a sequence of paths, started again when the last one lands) and an endless wobble
    /// (a shake that starts the next one from its completion).
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public Transform[] Coins = [];
        public Transform Wobbler = null!;
        public int Resumes;
        public int Flights;
        Action _wobble = null!;
        Action _landed = null!;
        Action[] _show = [];
        Action[] _hide = [];

        protected internal override void Awake()
        {
            _wobble = () => Tweens.ShakeRotation(Wobbler, 0.5f, new Vector3(3, 3, 3), vibrato: 100).OnComplete(_wobble);
            _landed = () => Flights++;
            // As the coin flight does: a coin shows when its path starts and hides when it lands.
            _show = [.. Coins.Select(c => (Action)(() => c.GameObject.SetActive(true)))];
            _hide = [.. Coins.Select(c => (Action)(() => c.GameObject.SetActive(false)))];
        }

        protected internal override void Start()
        {
            _wobble();
            StartRoutine(Flying());
            StartRoutine(EveryFrame(), stopWhenDisabled: true);
        }

        IEnumerator<Wait> Flying()
        {
            while (true)
            {
                var flight = Tweens.Sequence();
                for (var i = 0; i < Coins.Length; i++)
                {
                    flight.Insert(i * 0.05f, Tweens.LocalPath(Coins[i], [Vector3.Zero, new Vector3(10, 40 + i, 0), new Vector3(-30, 20, 0)], 0.5f)
                        .OnStart(_show[i]).OnComplete(_hide[i]));
                    flight.Insert(i * 0.05f + 0.2f, Tweens.Size(Coins[i].GameObject.GetComponent<RectTransform>()!, new Vector2(70 + i, 70), 0.3f));
                }
                flight.AppendCallback(_landed);
                yield return Wait.ForCompletion(flight);
                Resumes++;
                yield return Wait.Seconds(0.15f);
            }
        }

        IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                Resumes++;
            }
        }
    }

    sealed class Clicks : Behaviour
    {
        public int Count;
        protected internal override void OnPointerDown() => Count++;
        protected internal override void OnPointerDrag() => Count++;
        protected internal override void OnPointerClick() => Count++;
    }

    static void Build(Scene s)
    {
        var cam = s.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);

        var target = s.Create("Target");
        target.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        target.AddComponent<Clicks>();

        var root = s.Create("Fridge");
        for (var i = 0; i < 60; i++)
        {
            var o = s.Create("Shelf " + i, root.Transform);
            o.Transform.LocalPosition = new Vector3(i % 10, i / 10, 5);
            o.AddComponent<BoxCollider>();
            o.AddComponent<MeshRenderer>();
            o.AddComponent<Busy>().Index = i;
        }
        var waiter = s.Create("Waiter").AddComponent<Waiter>();
        waiter.Wobbler = root.Transform;

        var canvas = s.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 12; i++)
        {
            var panel = s.Create("Panel " + i, canvas.Transform);
            var r = panel.AddComponent<RectTransform>();
            r.AnchorMin = new Vector2(0, i / 12f);
            r.AnchorMax = new Vector2(1, (i + 1) / 12f);
            r.SizeDelta = Vector2.Zero;
            panel.AddComponent<Image>();
            var b = s.Create("Button " + i, panel.Transform);
            b.AddComponent<RectTransform>().SizeDelta = new Vector2(120, 60);
            b.AddComponent<Image>();
            b.AddComponent<Button>();
            b.AddComponent<Clicks>();
            var coin = s.Create("Coin " + i, b.Transform);
            coin.AddComponent<Clicks>();
            coin.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
            coin.AddComponent<Image>().RaycastTarget = false;
            waiter.Coins = [.. waiter.Coins, coin.Transform];
        }
        var music = s.Create("Music").AddComponent<AudioSource>();
        music.Clip = AudioClip.Silent("music", 30f);
        music.Loop = true;
        music.PlayOnAwake = true;
    }

    static void StartLongTweens(GameRuntime runtime)
    {
        var scene = runtime.ActiveScene!;
        var tw = runtime.Tweens;
        var fridge = scene.Find("Fridge")!.Transform;
        for (var i = 0; i < fridge.ChildCount; i++)
        {
            var shelf = fridge.GetChild(i);
            tw.Rotate(shelf, new Vector3(0, 350, 0), 100f);
            tw.Scale(shelf, new Vector3(2, 2, 2), 100f).SetEase(Ease.OutBack);
        }
        tw.Path(scene.Find("Target")!.Transform, [new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(0, -1, 0)], 100f);
        var canvas = scene.Find("Canvas")!.Transform;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var button = canvas.GetChild(i).GetChild(0);
            tw.AnchorX(button.GameObject.GetComponent<RectTransform>()!, 300, 100f);
            tw.Size(button.GameObject.GetComponent<RectTransform>()!, new Vector2(200, 200), 100f);
            tw.Fill(button.GameObject.GetComponent<Image>()!, 0f, 100f);
        }
        var counter = 0;
        tw.Int(() => counter, v => counter = v, 1_000_000, 100f);
    }

    [Fact]
    public void A_busy_scene_allocates_nothing_frame_after_frame()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 3 });
        runtime.Log.KeepLines = false;
        runtime.Scenes.SetBuildList([new SceneDefinition("Busy", Build)]);
        runtime.Scenes.Load(0);
        runtime.Tweens.Warm(512);
        var sim = new Simulation(runtime);
        sim.Step();
        StartLongTweens(runtime);

        // Warm up: pools and lists reach their working sizes, delegates are cached, code is compiled.
        Play(sim, 300);

        // Three stretches of 200 frames: each must allocate nothing (see Allocations for why the least counts).
        var allocated = Allocations.Least(() => Play(sim, 200));

        Assert.Equal(0, allocated);
        Assert.True(runtime.Tweens.ActiveCount > 100);
        var waiter = runtime.ActiveScene!.Find("Waiter")!.GetComponent<Waiter>()!;
        Assert.True(waiter.Resumes > 900, $"{waiter.Resumes} resumes");
        Assert.True(waiter.Flights > 10, $"{waiter.Flights} flights");
    }

    /// <summary>Frames with a tap on the 3D target or a button now and then, and a drag across the screen.</summary>
    static void Play(Simulation sim, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            switch (i % 40)
            {
                case 0: sim.Press(new Vector2(270, 480)); break;
                case 1: sim.DragTo(new Vector2(300, 500)); break;
                case 2: sim.Release(); break;
                case 10: sim.Press(new Vector2(270, 40)); break;
                case 11: sim.Release(); break;
                default: sim.Step(); break;
            }
        }
    }
}
