/*
 * Opens the papers popup, which needs no arguments before its entrance.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<DocsAndPdaPopup> docsAndPdaPopup { get; init; } = DocsAndPdaLayout.Build;

    public void ShowDocsAndPdaPopup() => Show(docsAndPdaPopup);
}
