namespace Chillorama.Engine;

/// <summary>The analytics service: start it; on iOS it may first ask the user about tracking.</summary>
public interface IAnalyticsSdk
{
    void Initialize();
    void RequestTrackingAuthorization(ITrackingAuthorizationListener listener);
}
