namespace Chillorama.Engine;

/// <summary>Short device vibrations. Desktops cannot vibrate, so this only remembers what was asked.</summary>
public sealed class DeviceVibration
{
    readonly List<long> _requests = [];

    public IReadOnlyList<long> Requests => _requests;

    /// <summary>One vibration of <paramref name="milliseconds"/>; returns at once.</summary>
    public void Vibrate(long milliseconds) => _requests.Add(milliseconds);

    public void Clear() => _requests.Clear();
}
