using Engine.Scene;
using Engine.UI;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Scenes.LevelSelect;

/// <summary>A level cell with the stars earned; a level not passed counts no stars, and its record is set so.</summary>
public class PanekitLevelItemWithStarView : PanekitLevelItemView
{
    public SceneObject[] StarList { get; set; } = [];

    public override void InitView(LevelData levelData, PanekitLevelDataController levelDataController)
    {
        base.InitView(levelData, levelDataController);
        if (levelData.LevelStatus != LevelData.Status.Passed) levelData.StarCount = 0;
        for (var i = 0; i < StarList.Length; i++) StarList[i].SetActive(i < levelData.StarCount);
        LevelText.Alignment = levelData.StarCount != 0 ? TextAnchor.UpperCenter : TextAnchor.MiddleCenter;
    }
}
