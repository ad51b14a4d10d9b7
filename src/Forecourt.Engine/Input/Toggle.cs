namespace Forecourt.Engine.Input;

/// <summary>An option that a click switches. Among toggles that share a group, one at most is on.</summary>
public sealed class Toggle : Component, IClickHandler
{
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public required SceneObject Mark { get; init; }

    public List<Toggle>? Group { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            if (value)
                Group?.ForEach(other => other.IsOn = false);
            field = value;
            Mark.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer) => IsOn = !IsOn || Group is not null;

    private protected override void OnAttach()
    {
        Group?.Add(this);
        Mark.SetActive(IsOn);
    }
}
