namespace Chillorama.Engine;

/// <summary>
/// The game's part of the focus list: what can be acted on in the 3D scene right now (the buttons and
/// other controls of the screen-space UI the engine finds by itself), and which step of play the scene
/// is in. Called before each frame while keys or a pad are in use, never while the pointer plays.
/// </summary>
public interface IFocusTargetSource
{
    void Collect(Scene scene, FocusTargetList targets);
}
