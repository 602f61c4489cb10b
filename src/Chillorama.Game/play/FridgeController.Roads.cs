using Chillorama.Engine;

namespace Chillorama.Game;

// The ways out that both kinds of fridge scene share, and the level menu's roads. Every way out puts the
// sky back and stores the coin total, so the counter, "Reward" and HighScore.dat hold one number whichever
// way the player leaves, and a damaged HighScore.dat is put right by the next of them.
public abstract partial class FridgeController
{
    /// <summary>What every way out does before it asks for the next scene.</summary>
    protected void Leaving()
    {
        ResetSkyTint();
        StoreCoinTotal();
    }

    /// <summary>Back to the first standard level; the stored level stays as it is.</summary>
    public void goToFirstLevel()
    {
        Leaving();
        Scenes.Load(SceneNames.Level1);
    }

    /// <summary>The retro fridge. It ends there: a further load of the next build index would replace it.</summary>
    public void goToRetroLevel()
    {
        Leaving();
        Scenes.Load(SceneNames.Retro);
    }

    /// <summary>Plays this scene again from its start; the stored level and total stay as they are.</summary>
    public void ReloadScene()
    {
        Leaving();
        // The bonus fridges stand outside the build's numbering: they come back by name.
        if (Scenes.ActiveBuildIndex >= 0) Scenes.Load(Scenes.ActiveBuildIndex);
        else Scenes.Load(Scene.Name);
    }

    /// <summary>On to the scene after this one: each kind of scene knows which that is.</summary>
    public abstract void goToNextLevel();

    /// <summary>The level menu's Skip level: on where this scene's Next would lead.</summary>
    public virtual void SkipLevel() => goToNextLevel();

    /// <summary>The number "CurrentLevel" holds while this scene plays: a level's own; none in a bonus fridge,
    /// which stands past the numbered road (the road's way in has stored 1 already).</summary>
    protected abstract int? RoadLevel { get; }

    // The level menu's Restart, First level and Bonus fridge (and Skip level above). From a level each first
    // puts the stored level in step with the scene it opens, so that the loading screen of a later start
    // opens what the player was playing: the level itself, or 1 for the bonus fridge, whose road leads to
    // level 1; Skip level stores the level after this one itself. A bonus fridge stores 1 on First level only.

    public void RestartFromMenu()
    {
        if (RoadLevel is { } level) StoreLevel(level);
        ReloadScene();
    }

    public void FirstLevelFromMenu()
    {
        StoreLevel(1);
        goToFirstLevel();
    }

    public void BonusFridgeFromMenu()
    {
        if (RoadLevel is not null) StoreLevel(1);
        goToRetroLevel();
    }

    void StoreLevel(int level) => Prefs.SetInt(PrefKeys.CurrentLevel, level);
}
