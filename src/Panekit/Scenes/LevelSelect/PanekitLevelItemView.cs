using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Scenes.LevelSelect;

/// <summary>A cell of the level grid: the level number over a background that tells its status.</summary>
public class PanekitLevelItemView : TViewMono
{
    public Label LevelText { get; set; } = null!;

    public Image BackgroundImage { get; set; } = null!;

    public Button LevelButton { get; set; } = null!;

    public Sprite? LockedSprite { get; set; }

    public Sprite? NowSprite { get; set; }

    public Sprite? PassedSprite { get; set; }

    public Sprite? SkippedSprite { get; set; }

    /// <summary>The current level shows <see cref="NowSprite"/> whatever its status; a locked level cannot be tapped.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The status is none of Locked, Passed and Skipped.</exception>
    public virtual void InitView(LevelData levelData, PanekitLevelDataController levelDataController)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        ArgumentNullException.ThrowIfNull(levelDataController);
        LevelText.Text = levelData.Level.ToString(CultureInfo.InvariantCulture);
        BackgroundImage.Sprite = levelData.LevelStatus switch
        {
            LevelData.Status.Locked => LockedSprite,
            LevelData.Status.Passed => PassedSprite,
            LevelData.Status.Skipped => SkippedSprite,
            _ => throw new ArgumentOutOfRangeException("levelStatus", levelData.LevelStatus, "A level is locked, passed or skipped."),
        };
        if (levelData.Level == levelDataController.CurrentLevel) BackgroundImage.Sprite = NowSprite;
        LevelButton.Interactable = levelData.LevelStatus != LevelData.Status.Locked;
    }
}
