using Engine.UI;
using Microsoft.Xna.Framework.Input;

namespace Panekit.Creative;

/// <summary>
/// A one-line text input: a click gives it the keyboard until a click elsewhere or Enter; typed characters are
/// appended and Backspace removes the last one. It shows its text in <see cref="TextComponent"/>.
/// </summary>
public sealed class CreativeTextField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;

    public Label? TextComponent { get; set; }

    /// <summary>At most this many characters.</summary>
    public int CharacterLimit { get; set; } = 12;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            if (TextComponent != null) TextComponent.Text = _text;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => IsFocused = IsInteractable();

    protected override void Update()
    {
        var input = SceneObject.Runtime.Input;
        // A press anywhere else takes the keyboard away.
        if (input.GetMouseButtonDown(0) && !IsPointerOverSelf()) IsFocused = false;
        if (!IsFocused) return;
        if (input.GetKeyDown(Keys.Enter))
        {
            IsFocused = false;
            return;
        }
        var text = _text;
        if (input.GetKeyDown(Keys.Back) && text.Length > 0) text = text[..^1];
        foreach (var c in input.TextTyped)
        {
            if (text.Length < CharacterLimit) text += c;
        }
        if (text != _text) Text = text;
    }

    private bool IsPointerOverSelf() => EventSystem.Current.PointerOverObject is { } over && over.Transform.IsChildOf(Transform);
}
