namespace Chillorama.Engine;

/// <summary>
/// Something other than a person at the pointer: the autoplay bot, a scripted demo. The host asks it for
/// each frame's input instead of reading the mouse.
/// </summary>
public interface IInputDriver
{
    /// <summary>The input for the frame about to run.</summary>
    InputSample Next(GameRuntime runtime);

    /// <summary>True once the driver has nothing left to do and the app may quit.</summary>
    bool Finished { get; }
}
