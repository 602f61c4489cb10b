namespace Chillorama.Game;

/// <summary>The names of the game's sound clips: the sound recipes make them under these names, the
/// scenes load them by these names.</summary>
public static class ClipNames
{
    public const string BGMusic = "BGMusic";
    public const string ProductPut = "ProductPut";
    public const string Victory = "Victory";
    public const string DoorOpen = "DoorOpen";
    public const string DoorClose = "DoorClose";
    public const string ButtonClick = "ButtonClick";
    public const string DrawerInOut = "DrawerInOut";
    public const string LevelDone = "LevelDone";
    // The two that SoundManager.PlaySound plays by name.
    public const string StackingSound = "stackingSound";
    public const string FridgeClose = "fridgeClose";
}
