namespace Chillorama.Engine;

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
