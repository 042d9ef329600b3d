using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Core;
using TutorialPackage.Scripts.Helpers;
using TutorialPackage.Scripts.Raycast;
using TutorialPackage.Scripts.Views;

namespace Scripts.Modules.TutorialModule;

/// <summary>
/// The tutorial's overlay canvas and its helpers, drawn by code: the dark overlay, the highlight
/// masks, text boxes, the tap prompts, the pointer arrow and the video card. Everything the player
/// may touch on it sits on the tutorial layer; its canvas filters touches by that layer.
/// </summary>
public static class TutorialOverlayTemplate
{
    /// <summary>Over the match and its popups, under the loading screen.</summary>
    public const int SortingOrder = 600;

    public const int TutorialLayer = 8;

    /// <summary>The bottom tap prompt's height from the middle: below a text box at the middle (240 high).</summary>
    public const float BottomPromptY = -210f;

    private static readonly Color Ink = new(245, 240, 225);
    private static readonly Color Card = new(32, 44, 38, 245);
    private static readonly Color Accent = new(236, 178, 66);

    /// <summary>Builds the overlay under <paramref name="parent"/> and hands the helpers to the manager.</summary>
    public static void Build(TutorialManager manager, Transform parent)
    {
        var root = new SceneObject("TutorialCanvas", parent) { Layer = TutorialLayer };
        var canvas = ScreenCanvas.Create(root, SortingOrder);
        canvas.Raycaster = new TagFilteredRaycaster();
        canvas.RootRect.Stretch();
        manager.tutorialLayerMask = 1 << TutorialLayer;
        manager.tutorialCanvas = root;

        var masking = root.AddComponent<TutorialMaskingHelper>();
        var overlay = UIBuilder.Panel(root.Transform, "DarkOverlay", new Color(8, 12, 10, 170));
        overlay.PointerTarget = false;
        overlay.SceneObject.GetComponent<UIRect>()!.Stretch();
        overlay.FillsWindow();
        masking.panelOverlay = overlay.SceneObject;
        masking.panelOverlayCanvasGroup = overlay.SceneObject.AddComponent<UIGroup>();
        masking.panelOverlayCanvasGroup.BlocksPointer = false;
        masking.masksContainer = UIBuilder.Element(overlay.Transform, "Masks").Stretch();
        masking.rectangleMaskTemplate = container => Mask(container, "RectangleMask");
        masking.circleMaskTemplate = container => Mask(container, "CircleMask");
        overlay.SceneObject.SetActive(false);

        var texts = root.AddComponent<TutorialTextsHelper>();
        texts.tutorialTextsContainer = UIBuilder.Element(root.Transform, "Texts").Stretch().Transform;
        texts.textViewTemplate = TextView;

        var typing = root.AddComponent<TutorialTextAnimationHelper>();
        typing.defaultTypingDelay = 0.03f;

        var taps = root.AddComponent<TutorialTapToUpdateHelper>();
        taps.topTapToContinueObject = TapPrompt(root.Transform, "TopTapToContinue", new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        // Under the middle text box rather than at the screen's foot, where the match's screens keep their buttons.
        taps.bottomTapToContinueObject = TapPrompt(root.Transform, "BottomTapToContinue", new Vector2(0.5f, 0.5f), new Vector2(0f, BottomPromptY));

        var pointers = root.AddComponent<TutorialPointerHelper>();
        pointers.tutorialPointersContainer = UIBuilder.Element(root.Transform, "Pointers").Stretch();
        pointers.pointerTemplate = Pointer;

        var videos = root.AddComponent<TutorialVideoHelper>();
        videos.tutorialVideoContainer = UIBuilder.Element(root.Transform, "Videos").Stretch().Transform;
        videos.videoTemplate = TutorialVideoCardTemplate.Build;

        manager.tutorialMaskingHelper = masking;
        manager.tutorialTextsHelper = texts;
        manager.tutorialTextAnimationHelper = typing;
        manager.tutorialTapToUpdateHelper = taps;
        manager.tutorialPointerHelper = pointers;
        manager.tutorialVideoHelper = videos;
    }

    // A bright frame: the renderer cuts no holes, so the highlight is drawn around the area instead.
    private static UIRect Mask(Transform container, string name)
    {
        var frame = UIBuilder.Panel(container, name, new Color(255, 236, 170, 90));
        frame.PointerTarget = false;
        var rect = frame.SceneObject.GetComponent<UIRect>()!;
        var inner = UIBuilder.Panel(frame.Transform, "Inside", new Color(255, 255, 255, 40));
        inner.PointerTarget = false;
        inner.SceneObject.GetComponent<UIRect>()!.Stretch(6f);
        return rect;
    }

    private static TutorialTextView TextView(Transform container)
    {
        var box = UIBuilder.Panel(container, "TutorialTextView", Card);
        box.PointerTarget = false;
        box.SceneObject.Layer = TutorialLayer;
        var rect = box.SceneObject.GetComponent<UIRect>()!;
        rect.SizeDelta = new Vector2(860f, 240f);
        var label = UIBuilder.Label(box.Transform, "Text", string.Empty, 46f, Ink);
        label.SceneObject.GetComponent<UIRect>()!.Stretch(28f);
        var view = box.SceneObject.AddComponent<TutorialTextView>();
        view.textReference = label;
        view.rect = rect;
        return view;
    }

    private static SceneObject TapPrompt(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var label = UIBuilder.Label(parent, name, "Tap to continue", 44f, Accent);
        label.SceneObject.GetComponent<UIRect>()!.Place(anchor, position, new Vector2(700f, 80f));
        var pulse = label.SceneObject.AddComponent<AlphaPulseTextComponent>();
        pulse.textComponent = label;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    private static TutorialPointerView Pointer(Transform container)
    {
        var rect = UIBuilder.Element(container, "TutorialPointer");
        rect.SizeDelta = new Vector2(90f, 90f);
        var arrowRect = UIBuilder.Element(rect.Transform, "Arrow").Stretch();
        var arrow = arrowRect.SceneObject.AddComponent<UILabel>();
        arrow.FontSize = 80f;
        arrow.Color = Accent;
        arrow.OutlineColor = new Color(20, 20, 20);
        var view = rect.SceneObject.AddComponent<TutorialPointerView>();
        view.rect = rect;
        view.arrowViewRect = arrowRect;
        view.arrowLabel = arrow;
        view.SetRotation(0f);
        return view;
    }
}
