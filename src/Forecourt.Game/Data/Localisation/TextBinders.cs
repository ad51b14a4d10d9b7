namespace Forecourt.Game.Data;

/// <summary>Fills its object's label with an interface text. A missing key leaves the label as it is.</summary>
public sealed class Localizator : VexaObject
{
    public string? genericTextID { get; init; }

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(genericTextID) || textMesh is null)
            return;

        try
        {
            textMesh.Text = G.O.L10n.GetText(genericTextID);
        }
        catch (LocalizationManagerException)
        {
            Log.Warning($"Object '{Object.Name}': No localized text for key '{genericTextID}'");
        }
    }
}

/// <summary>Fills its object's label with an interface text. A missing key is an error.</summary>
public sealed class SimpleLocalization : Component
{
    public required string GenericKey { get; init; }
    public string prefix { get; init; } = "";
    public string postfix { get; init; } = "";
    public bool doCaps { get; init; }

    protected override void OnStart()
    {
        if (GenericKey.Length == 0)
            return;

        var text = prefix + G.O.L10n.GetText(GenericKey) + postfix;
        Object.Get<Label>()!.Text = doCaps ? text.ToUpperInvariant() : text;
    }
}
