using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The loading scene: fills the progress bar in 3.5 s, then loads the stored level, wrapping to level 1
/// when the stored number lies beyond the last scene of the build.
/// </summary>
public class LoadingManager : Behaviour
{
    public Image? fillImage;
    public int lastLevel;

    const float FillSeconds = 3.5f;

    protected override void Start()
    {
        lastLevel = Scenes.SceneCount - 1;
        Log.Info(lastLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Read once: the level loaded is the one stored now, whatever happens during the fill.
        var level = Prefs.GetInt(PrefKeys.CurrentLevel, 1);
        Log.Info("current level : " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (fillImage is null)
        {
            Log.Error($"{GameObject.Name}: no progress bar set; loading at once");
            LoadLevel(level);
            return;
        }
        Tweens.Fill(fillImage, 1f, FillSeconds).OnComplete(() => LoadLevel(level));
    }

    void LoadLevel(int level)
    {
        // Build index 0 is this scene: a stored 0 or less would load the loading screen forever.
        if (level > lastLevel || level < 1)
        {
            level = 1;
            Prefs.SetInt(PrefKeys.CurrentLevel, 1);
        }
        Scenes.LoadAsync(level);
    }
}
