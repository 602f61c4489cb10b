using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A bonus fridge's interface, as the retro controller needs it.</summary>
public sealed record RetroUi(GameObject ScrollUI, GameObject ProductsPanel, IReadOnlyList<Button> ProductButtons, GameObject NextButton, GameObject OrderUI,
    LevelMenuPrefab.Built Menu, CoinCounterPrefab.Built Coins, BonusEndCardPrefab.Built EndCard);
