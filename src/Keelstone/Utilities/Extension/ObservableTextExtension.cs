using Engine.Rendering;
using R3;

namespace Keelstone.Utilities.Extension;

public static class ObservableTextExtension
{
    /// <summary>Every value of the source becomes the label's text until the returned handle is disposed.</summary>
    public static IDisposable SubscribeToText(this Observable<string> source, ScreenLabel text) =>
        source.Subscribe(text, static (value, label) => label.Text = value);

    /// <summary>The same, with each value's own text form.</summary>
    public static IDisposable SubscribeToText<T>(this Observable<T> source, ScreenLabel text) =>
        source.Subscribe(text, static (value, label) => label.Text = value?.ToString() ?? string.Empty);
}
