namespace Panekit.Scenes.EndGame;

/// <summary>What the win screen shows: one item's unlock progress before and after the level (1 or more unlocks it), and the stars.</summary>
public sealed class PanekitWinScreenModel
{
    public PanekitWinScreenModel(string itemId, float itemUnlockLastValue, float itemUnlockNewValue, int starRate = 3)
    {
        ItemId = itemId;
        ItemUnlockLastValue = itemUnlockLastValue;
        ItemUnlockNewValue = itemUnlockNewValue;
        StarRate = starRate;
    }

    public string ItemId { get; }

    public float ItemUnlockLastValue { get; }

    public float ItemUnlockNewValue { get; }

    public int StarRate { get; }
}
