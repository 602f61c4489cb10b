/*
 * Checks when Analytics_Init starts the two SDKs, by recording their calls and the first frame in
 * one shared journal. Launch builds a scene with the component and a frame probe, runs a single
 * step and returns the journal, so the order of its entries is the order of events. The tests then
 * answer the tracking prompt or complete the social start by hand through the callbacks that the
 * fake has kept.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class AnalyticsInitTests
{
    /// <summary>Both SDKs, writing what they are asked into one journal.</summary>
    sealed class FakeSdks(List<string> journal, bool socialStarts) : IAnalyticsSdk, ISocialSdk
    {
        /// <summary>
        /// Stays null until the tracking prompt is requested, which lets a test tell that no prompt
        /// appeared.
        /// </summary>
        public ITrackingAuthorizationListener? Listener;
        public Action? SocialCallback;

        public void Initialize() => journal.Add("analytics init");
        public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
        {
            journal.Add("tracking prompt");
            Listener = listener;
        }

        public void Init(Action onInitComplete)
        {
            journal.Add("social init");
            SocialCallback = onInitComplete;
        }
        /// <summary>
        /// Fixed by the constructor and independent of Init, so a test can let the callback arrive
        /// although the SDK failed to start.
        /// </summary>
        public bool IsInitialized => socialStarts;
        public void ActivateApp() => journal.Add("social activate");
    }

    /// <summary>Notes the first frame's per-frame step in the journal.</summary>
    sealed class FrameProbe : Behaviour
    {
        public List<string>? Journal;
        bool _seen;
        protected override void Update()
        {
            // Writes once only, otherwise every later step would add an entry and break the exact
            // journal comparisons.
            if (_seen) return;
            _seen = true;
            Journal!.Add("first frame");
        }
    }

    /// <summary>
    /// One fake plays both SDKs, so their calls land in the same journal and their relative order
    /// can be compared.
    /// </summary>
    static (TestWorld World, FakeSdks Sdks, List<string> Journal) Launch(RuntimePlatform platform, bool socialStarts = true)
    {
        var journal = new List<string>();
        var sdks = new FakeSdks(journal, socialStarts);
        var world = new TestWorld(scene =>
        {
            var o = scene.Create("Analytics");
            o.AddComponent<Analytics_Init>();
            o.AddComponent<FrameProbe>().Journal = journal;
        }, new RuntimeOptions { Platform = platform, Analytics = sdks, Social = sdks });
        world.Step();
        return (world, sdks, journal);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    [InlineData(RuntimePlatform.WindowsPlayer)]
    public void Off_ios_the_analytics_start_once_before_the_first_frame(RuntimePlatform platform)
    {
        var (world, sdks, journal) = Launch(platform);
        Assert.Equal(["social init", "analytics init", "first frame"], journal);
        Assert.Null(sdks.Listener);
        Assert.Equal(60, world.Runtime.Time.TargetFrameRate);
        Assert.Equal(ScreenInfo.NeverSleep, world.Runtime.Screen.SleepTimeout);
        world.Steps(10);
        // Ten more frames must not add a second start; Assert.Single fails on two matching entries
        // as well as on none.
        Assert.Single(journal, "analytics init");
    }

    [Theory]
    [InlineData("OnNotDetermined")]
    [InlineData("OnRestricted")]
    [InlineData("OnDenied")]
    [InlineData("OnAuthorized")]
    public void On_ios_the_analytics_start_once_the_prompt_is_answered_whatever_the_answer(string answer)
    {
        var (world, sdks, journal) = Launch(RuntimePlatform.IPhonePlayer);
        Assert.Equal(["social init", "tracking prompt", "first frame"], journal);
        Assert.Equal(60, world.Runtime.Time.TargetFrameRate);
        world.Steps(5);

        // The theory data holds the names of the listener's methods, so each answer is called by
        // reflection; renaming one makes GetMethod return null and the test fail.
        typeof(ITrackingAuthorizationListener).GetMethod(answer)!.Invoke(sdks.Listener, null);
        Assert.Equal(["social init", "tracking prompt", "first frame", "analytics init"], journal);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_app_activation_is_reported_only_when_the_social_sdk_has_started(bool started, bool activated)
    {
        var (_, sdks, journal) = Launch(RuntimePlatform.Android, socialStarts: started);
        Assert.DoesNotContain("social activate", journal);
        // The fake never calls back on its own, so the line above sees the state before completion
        // and this call triggers the decision.
        sdks.SocialCallback!();
        Assert.Equal(activated, journal.Contains("social activate"));
    }
}
