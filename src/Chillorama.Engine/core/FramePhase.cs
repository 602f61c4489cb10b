namespace Chillorama.Engine;

/// <summary>The steps of one frame, in the order <see cref="GameRuntime.Step"/> runs them.</summary>
public enum FramePhase
{
    SceneLoad,
    Creation,
    FirstFrame,
    Input,
    Updates,
    Routines,
    Tweens,
    AfterFrame,
    Destroys,
    Audio,
    Layout,
    LogEnd,
}
