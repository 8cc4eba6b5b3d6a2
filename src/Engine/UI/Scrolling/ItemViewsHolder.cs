using Engine.Scene;

namespace Engine.UI;

/// <summary>The views of one item of a scroll view: its root rect and the item index it shows now.</summary>
public class ItemViewsHolder
{
    public RectTransform Root { get; private set; } = null!;

    /// <summary>The item shown, or -1 while parked for reuse.</summary>
    public int ItemIndex { get; set; } = -1;

    /// <summary>Builds the views from a template under <paramref name="parent"/>.</summary>
    public void Init(ObjectTemplate template, RectTransform parent, int itemIndex, bool activateRootObject = true, bool callCollectViews = true)
    {
        var o = template.Instantiate(parent.Transform);
        Init(RectTransform.Of(o), itemIndex, activateRootObject, callCollectViews);
    }

    /// <summary>Takes an existing object as the views.</summary>
    public void Init(RectTransform root, int itemIndex, bool activateRootObject = true, bool callCollectViews = true)
    {
        Root = root;
        ItemIndex = itemIndex;
        if (activateRootObject) root.SceneObject.SetActive(true);
        if (callCollectViews) CollectViews();
    }

    /// <summary>Finds the child views once, when the holder is made.</summary>
    public virtual void CollectViews()
    {
    }
}
