namespace Chillorama.Engine;

/// <summary>The analytics service: start it; on iOS it may first ask the user about tracking.</summary>
public interface IAnalyticsSdk
{
    void Initialize();
    void RequestTrackingAuthorization(ITrackingAuthorizationListener listener);
}

/// <summary>The four answers a tracking prompt can give.</summary>
public interface ITrackingAuthorizationListener
{
    void OnNotDetermined();
    void OnRestricted();
    void OnDenied();
    void OnAuthorized();
}

/// <summary>The social network's app SDK: start it, ask whether it started, report an app activation.</summary>
public interface ISocialSdk
{
    void Init(Action onInitComplete);
    bool IsInitialized { get; }
    void ActivateApp();
}

/// <summary>Desktop stand-in: logs what it is asked to do.</summary>
public sealed class LoggingAnalyticsSdk(Log log) : IAnalyticsSdk
{
    public int InitializeCount { get; private set; }

    public void Initialize()
    {
        InitializeCount++;
        log.Info("analytics: initialise");
    }

    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        // Desktops have no tracking prompt; answer the way a platform without one would.
        log.Info("analytics: tracking authorisation requested");
        listener.OnNotDetermined();
    }
}

/// <summary>Desktop stand-in: logs, and reports itself started as soon as it is asked.</summary>
public sealed class LoggingSocialSdk(Log log) : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        log.Info("social: initialise");
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => log.Info("social: app activated");
}
