namespace Panekit.FTUE;

/// <summary>A condition a tutorial step may require, under its <see cref="Id"/>, with its details as JSON text.</summary>
public interface IFtueCondition
{
    string Id { get; }

    bool IsPassedCondition(string conditionDetail);
}
