namespace Chillorama.Engine;

/// <summary>
/// The game's word on what can be seen: asked by the host for each enabled renderer on an active object
/// that a camera could draw. Saying no for what no pixel would show (the inside of a shut box, an empty
/// slot's preview once it is filled) spares drawing it; saying yes when unsure is always safe.
/// </summary>
public interface IVisibilityRule
{
    bool Shows(MeshRenderer renderer);
}
