namespace Chillorama.Engine;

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
