using Engine.Scene;
using Engine.UI;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>An on/off switch that shows one group of objects in each state.</summary>
public class PanekitOnOffButton : Component
{
    public List<SceneObject> onObjects = new();
    public List<SceneObject> offObjects = new();

    /// <summary>The last state set.</summary>
    public bool isOn;

    /// <summary>The button on this object, looked up on each read.</summary>
    public Button? Button
    {
        get => GetComponent<Button>();
        // The button is the object's own: there is nothing to set.
        set { }
    }

    public void SetOnOff(bool isOn)
    {
        this.isOn = isOn;
        foreach (var on in onObjects) on.SetActive(isOn);
        foreach (var off in offObjects) off.SetActive(!isOn);
    }
}
