namespace Keelstone.UIModule.ScreenFlow;

/// <summary>Names the view asset of a concrete screen presenter class (by convention the view class name).</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public class ScreenInfoAttribute : Attribute
{
    public ScreenInfoAttribute(string screenAssetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(screenAssetPath);
        ScreenAssetPath = screenAssetPath;
    }

    /// <summary>The asset key of the view's object template.</summary>
    public string ScreenAssetPath { get; }
}
