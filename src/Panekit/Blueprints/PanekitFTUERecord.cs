using Microsoft.Xna.Framework;
using Newtonsoft.Json;

namespace Panekit.Blueprints;

/// <summary>One step of the first-time tutorial.</summary>
public sealed class PanekitFTUERecord
{
    // Never type names: the text comes from a table.
    private static readonly JsonSerializerSettings ConditionSettings = new();

    public string Id = string.Empty;

    /// <summary>Showing the step's screen triggers the step.</summary>
    public bool EnableTrigger;

    /// <summary>The step triggered right after this one finishes; empty for none.</summary>
    public string NextStepId = string.Empty;

    /// <summary>Recorded as finished together with this step.</summary>
    public List<string> PreviousSteps = new();

    /// <summary>The class name of the screen presenter the step belongs to.</summary>
    public string ScreenLocation = string.Empty;

    /// <summary>Steps that must be finished before this one can start.</summary>
    public List<string> RequireTriggerComplete = new();

    /// <summary>A JSON array of <see cref="Blueprints.RequireCondition"/>; empty for none.</summary>
    public string RequireCondition = string.Empty;

    public string HighLightPath = string.Empty;
    public bool ButtonCanClick;
    public float Radius;
    public string HandAnchor = string.Empty;
    public Vector3 HandRotation;
    public Vector2 HandSizeDelta;

    /// <summary>The step's conditions; none for an empty cell, which counts as no conditions.</summary>
    public List<RequireCondition>? GetRequireCondition() =>
        string.IsNullOrEmpty(RequireCondition) ? null : JsonConvert.DeserializeObject<List<RequireCondition>>(RequireCondition, ConditionSettings);
}
