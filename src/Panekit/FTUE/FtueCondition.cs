using Newtonsoft.Json;

namespace Panekit.FTUE;

/// <summary>A tutorial condition whose details are the JSON of <typeparamref name="TModel"/>.</summary>
public abstract class FtueCondition<TModel> : IFtueCondition where TModel : class, new()
{
    // The text comes from a table: never type names.
    private static readonly JsonSerializerSettings Settings = new();

    /// <exception cref="JsonException">The details do not fit the model.</exception>
    public virtual bool IsPassedCondition(string conditionDetail) =>
        IsPassedCondition(JsonConvert.DeserializeObject<TModel>(conditionDetail, Settings) ?? new TModel());

    public abstract string Id { get; }

    protected abstract bool IsPassedCondition(TModel model);
}
