namespace Vornic.Zestrel.Runtime.Signals;

/// <summary>Opens the resize slider over [<see cref="MinValue"/>, <see cref="MaxValue"/>], or with <see cref="IsClose"/> closes it.</summary>
public sealed class ResizeEventSignal
{
    public float MaxValue { get; set; }

    public float MinValue { get; set; }

    public bool IsClose;
}
