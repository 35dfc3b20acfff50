/*
 * Ties the particle system to the canvas and canvas group above it in the hierarchy. A change of
 * parent looks up both again and rescales the system, while watchCanvasGroup rereads the group's
 * alpha so that fullyTransparent follows fades. Both searches start at the system's own object and
 * climb the parents, but one keeps the outermost match and the other the nearest.
 */
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

public partial class spriteParticleSystem
{
    public const string noCanvasError = "SpriteParticleSystem not inside of Canvas";
    public const string canvasScaleWarning = "Canvas is disabled / has no height, scale of SpriteParticleSystem is probably wrong.";

    Transform? knownParent;

    /// <summary>Sizes the system to its root canvas, so that canvas units mean the same on any screen.</summary>
    void takeCanvasScale()
    {
        canvas = rootCanvas();
        if (canvas == null)
        {
            // Both canvas fields are null together, which insideCanvas in the emission code relies
            // on to refuse emission.
            canvasTrans = null;
            Log.Error(noCanvasError);
            return;
        }
        canvasTrans = canvas.uiTransform;
        var height = canvasTrans.rect.height;
        if (!canvas.gameObject.activeInHierarchy || height == 0)
            Log.Warning(canvasScaleWarning);
        // Every root canvas here is fitted to the 1920 × 1080 screen, as a scaled canvas is, so its
        // own scale is the factor.
        var s = height == 0 ? 1 : canvasTrans.LocalScale.X;
        transform.LocalScale = Vector3.One * s;
    }

    /// <summary>
    /// Climbs to the top and overwrites the result at each enabled canvas, so the outermost enabled
    /// one wins; disabled canvases are passed over.
    /// </summary>
    Canvas? rootCanvas()
    {
        Canvas? found = null;
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && c.enabled)
                found = c;
        }
        return found;
    }

    void parentChanged()
    {
        // Remembers the parent that the canvas and group below were looked up for.
        knownParent = transform.parent;
        canvas = null;
        takeCanvasScale();
        canvasGroup = findCanvasGroup();
        fullyTransparent = canvasGroup != null && canvasGroup.alpha == 0;
    }

    void watchCanvasGroup()
    {
        // Searches only while no group is known; a group added nearer later is not noticed until
        // the parent changes.
        canvasGroup ??= findCanvasGroup();
        fullyTransparent = canvasGroup != null && canvasGroup.alpha == 0;
    }

    CanvasGroup? findCanvasGroup()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null)
                return g;
        }
        return null;
    }
}
