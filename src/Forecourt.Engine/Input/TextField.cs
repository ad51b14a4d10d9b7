namespace Forecourt.Engine.Input;

/// <summary>Free text, typed at its end. It takes every character that the label's font can show.</summary>
public sealed class TextField : Component, IClickHandler
{
    /// <summary>No line can be broken inside a word, so a very long one is shown in pieces of this length.</summary>
    private const int LongestWord = 24;

    private const string Caret = "|";

    private (string Text, bool HasCaret)? shown;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and not in use.</summary>
    public SceneObject? Hint { get; init; }

    public int MaxLength { get; init; } = 200;
    public string Text { get; set; } = "";

    private bool HasFocus => Stage.Current.Keyboard.Focus == this;

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Stage.Current.Keyboard.Focus = this;

    internal void Append(string typed)
    {
        var accepted = typed.Select(character => char.IsWhiteSpace(character) ? ' ' : character)
            .Where(character => !char.IsControl(character) && !char.IsSurrogate(character))
            .Where(Label.Typeface.Has);
        Text += string.Concat(accepted.Take(MaxLength - Text.Length));
    }

    internal void DeleteLast() => Text = Text.Length > 0 ? Text[..^1] : Text;

    protected override void OnCreate() => Label.ReadsTags = false;

    protected override void OnUpdate()
    {
        Hint?.SetActive(Text.Length == 0 && !HasFocus);
        var wanted = (Text, HasCaret: HasFocus && Clock.Time % 1 < 0.6f);
        if (shown == wanted)
            return;

        shown = wanted;
        var pieces = Text.Split(' ')
            .Select(word => string.Join(' ', word.Chunk(LongestWord).Select(piece => new string(piece))));

        // A blank that cannot be broken holds the caret's place, so that the text does not jump as it blinks.
        Label.Text = string.Join(' ', pieces) + (wanted.HasCaret ? Caret : "\u00A0");
    }
}
