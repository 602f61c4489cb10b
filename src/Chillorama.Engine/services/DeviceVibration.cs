namespace Chillorama.Engine;

/// <summary>Short device vibrations. Desktops cannot vibrate, so this only remembers what was asked: the
/// latest requests, a long session dropping the oldest half rather than growing for ever.</summary>
public sealed class DeviceVibration
{
    public const int RequestLimit = 4096;

    readonly List<long> _requests = new(RequestLimit);

    public IReadOnlyList<long> Requests => _requests;

    /// <summary>One vibration of <paramref name="milliseconds"/>; returns at once.</summary>
    public void Vibrate(long milliseconds)
    {
        if (_requests.Count >= RequestLimit) _requests.RemoveRange(0, RequestLimit / 2);
        _requests.Add(milliseconds);
    }

    public void Clear() => _requests.Clear();
}
