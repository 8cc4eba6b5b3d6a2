using Engine.Scene;
using Engine.UI;

namespace Keelstone.UIModule.Adapter;

/// <summary>
/// Settings of a list whose items choose their template. At the scroll view's initialisation every template of
/// <see cref="TemplateList"/> is entered under its key, with its size along the list: its root rect's height, or
/// the default item size when <see cref="TemplateControlsDefaultItemSize"/> is off. A later template with the same
/// key replaces an earlier one.
/// </summary>
public class MultipleTemplatesParams : ScrollViewParams
{
    public List<ObjectTemplate> TemplateList { get; set; } = new();

    public bool TemplateControlsDefaultItemSize { get; set; } = true;

    public Dictionary<string, ObjectTemplate> ItemTemplates { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> ItemSizes { get; } = new(StringComparer.Ordinal);

    public override void Initialize(RectTransform scrollView)
    {
        base.Initialize(scrollView);
        foreach (var template in TemplateList)
        {
            // A template is code: its rect is known only once built, so one copy is built and measured.
            var probe = template.Instantiate(scrollView.Transform);
            try
            {
                var rect = RectTransform.Of(probe);
                AssertValidWidthHeight(rect);
                ItemTemplates[template.Key] = template;
                ItemSizes[template.Key] = TemplateControlsDefaultItemSize ? rect.Height : DefaultItemSize;
            }
            finally
            {
                SceneObject.DestroyImmediate(probe);
            }
        }
    }
}
