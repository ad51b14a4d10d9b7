/*
 * Gathers the parts of one object for interface code. Component lookups go through Cached, which
 * keeps a found component while it is alive and otherwise asks the object again, so a null result
 * is not final.
 */
namespace Forecourt.Game.Core;

/// <summary>An interface object with its components at hand.</summary>
public class VexaObject : VexaBehavior
{
    /// <summary>
    /// Hides the base index without replacing it: the inherited GetChild still uses the base one,
    /// while building this one gives descendants a VexaObject.
    /// </summary>
    public new VexaChildren children => field ??= new VexaChildren(Object);

    // An object is its own rectangle, alpha group and mask.
    public SceneObject rectTransform => Object;
    public SceneObject canvasGroup => Object;
    public SceneObject? mask => Object.Masks ? Object : null;
    public Bounds rect => new(Vector2.Zero, Object.Size);

    public Image? image => Cached(ref field);
    public Image? rawImage => image;
    public Label? textMesh => Cached(ref field);
    public Animator? animator => Cached(ref field);
    public Animator? animation => animator;
    public Button? button => Cached(ref field);
    public ScrollTable? scrollTable => Cached(ref field);
    public SpritesCollection? spritesCollection => Cached(ref field);

    public sealed class VexaChildren(SceneObject root) : ChildIndex<VexaObject>(root,
        child => child.GetOrAdd<VexaObject>());
}
