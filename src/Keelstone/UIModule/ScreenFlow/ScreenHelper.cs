namespace Keelstone.UIModule.ScreenFlow;

/// <summary>Names shown screens: the current scene name, "/", and the simple name of the view class.</summary>
public static class ScreenHelper
{
    /// <summary>The screen id of views of <typeparamref name="TView"/> in the current scene.</summary>
    public static string GetScreenId<TView>() => GetScreenId(typeof(TView));

    /// <summary>The screen id of views of <paramref name="viewType"/>; "/" and the name while no scene name is set.</summary>
    public static string GetScreenId(Type viewType)
    {
        ArgumentNullException.ThrowIfNull(viewType);
        return SceneDirector.CurrentSceneName + "/" + viewType.Name;
    }
}
