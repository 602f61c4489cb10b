using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// App launch: 60 frames per second, the screen kept awake, the social SDK started at creation and the
/// analytics SDK before the first frame, on iOS only once the tracking prompt has been answered.
/// </summary>
public class Analytics_Init : Behaviour, ITrackingAuthorizationListener
{
    const int FrameRate = 60;

    protected override void Awake() => Runtime.Social.Init(InitCallback);

    void InitCallback()
    {
        if (Runtime.Social.IsInitialized) Runtime.Social.ActivateApp();
    }

    protected override void Start()
    {
        Runtime.Time.TargetFrameRate = FrameRate;
        Runtime.Screen.SleepTimeout = ScreenInfo.NeverSleep;
        if (Runtime.App.Platform == RuntimePlatform.IPhonePlayer) Runtime.Analytics.RequestTrackingAuthorization(this);
        else Runtime.Analytics.Initialize();
    }

    // Whatever the answer to the tracking prompt, the analytics service starts.
    public void OnNotDetermined() => Runtime.Analytics.Initialize();
    public void OnRestricted() => Runtime.Analytics.Initialize();
    public void OnDenied() => Runtime.Analytics.Initialize();
    public void OnAuthorized() => Runtime.Analytics.Initialize();
}
