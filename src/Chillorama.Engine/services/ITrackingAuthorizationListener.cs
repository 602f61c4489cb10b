namespace Chillorama.Engine;

/// <summary>The four answers a tracking prompt can give.</summary>
public interface ITrackingAuthorizationListener
{
    void OnNotDetermined();
    void OnRestricted();
    void OnDenied();
    void OnAuthorized();
}
