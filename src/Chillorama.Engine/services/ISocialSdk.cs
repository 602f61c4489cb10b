namespace Chillorama.Engine;

/// <summary>The social network's app SDK: start it, ask whether it started, report an app activation.</summary>
public interface ISocialSdk
{
    void Init(Action onInitComplete);
    bool IsInitialized { get; }
    void ActivateApp();
}
