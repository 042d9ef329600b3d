using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Helpers;
using TutorialPackage.Scripts.Views;

namespace Scripts.Modules.TutorialModule;

/// <summary>The video card: title, a drawn demonstration in a frame, a bottom text and continue.</summary>
public static class TutorialVideoCardTemplate
{
    private static readonly Color Ink = new(245, 240, 225);

    public static TutorialVideo Build(Transform container)
    {
        var card = UIBuilder.Panel(container, "TutorialVideo", new Color(28, 38, 33, 250));
        card.SceneObject.Layer = TutorialOverlayTemplate.TutorialLayer;
        card.SceneObject.GetComponent<UIRect>()!.SizeDelta = new Vector2(880f, 1180f);
        var group = card.SceneObject.AddComponent<UIGroup>();

        var title = UIBuilder.Label(card.Transform, "Title", string.Empty, 60f, new Color(236, 178, 66));
        title.SceneObject.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(800f, 110f));

        var screen = UIBuilder.Panel(card.Transform, "Demonstration", new Color(96, 132, 104));
        screen.PointerTarget = false;
        screen.SceneObject.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(760f, 620f));
        var demonstration = Demonstration(screen.Transform);

        var bottom = UIBuilder.Label(card.Transform, "BottomText", string.Empty, 42f, Ink);
        bottom.SceneObject.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(800f, 140f));

        var button = UIBuilder.Button(card.Transform, "ContinueButton", "Continue", new Color(236, 178, 66), new Color(30, 30, 30), 48f);
        button.SceneObject.Layer = TutorialOverlayTemplate.TutorialLayer;
        button.SceneObject.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(440f, 120f));
        var label = button.SceneObject.Transform.Children[0].SceneObject;
        label.Layer = TutorialOverlayTemplate.TutorialLayer;

        var video = card.SceneObject.AddComponent<TutorialVideo>();
        video.videoTitleText = title;
        video.shortVideoBottomText = bottom;
        video.videoPlayer = demonstration;
        video.continueButton = button;
        video.animator = group;
        video.fadeOutAnimatorKey = "FadeOut";
        video.timeToWaitToChangeVideo = 0.5f;
        return video;
    }

    // A hill line, a deer's shape, a fingertip and a scope ring; the demonstration moves the last two.
    private static TutorialDemonstration Demonstration(Transform screen)
    {
        var root = UIBuilder.Element(screen, "Clip").Stretch();
        var ground = UIBuilder.Panel(root.Transform, "Ground", new Color(70, 100, 72));
        ground.SceneObject.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(760f, 200f));
        var deer = UIBuilder.Panel(root.Transform, "Deer", new Color(150, 100, 60));
        deer.SceneObject.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(150f, 80f));
        var scope = UIBuilder.Panel(root.Transform, "Scope", new Color(20, 20, 20, 110));
        scope.SceneObject.GetComponent<UIRect>()!.SizeDelta = new Vector2(220f, 220f);
        var cross = UIBuilder.Panel(scope.Transform, "Cross", new Color(230, 60, 50));
        cross.SceneObject.GetComponent<UIRect>()!.SizeDelta = new Vector2(16f, 16f);
        var flash = UIBuilder.Panel(root.Transform, "Flash", new Color(255, 240, 200, 160));
        flash.SceneObject.GetComponent<UIRect>()!.Stretch();
        var finger = UIBuilder.Panel(root.Transform, "Fingertip", new Color(240, 200, 170));
        finger.SceneObject.GetComponent<UIRect>()!.SizeDelta = new Vector2(70f, 70f);
        var hand = UIBuilder.Element(root.Transform, "SwipeHand");
        hand.Place(new Vector2(0.5f, 0.5f), new Vector2(230f, -150f), new Vector2(60f, 90f));
        var handImage = hand.SceneObject.AddComponent<UIImage>();
        handImage.Color = new Color(240, 200, 170);
        var swipe = hand.SceneObject.AddComponent<SwipeView>();
        swipe.handView = hand;
        swipe.handImage = handImage;

        var demonstration = root.SceneObject.AddComponent<TutorialDemonstration>();
        demonstration.finger = finger.SceneObject.GetComponent<UIRect>();
        demonstration.scope = scope.SceneObject.GetComponent<UIRect>();
        demonstration.flash = flash;
        return demonstration;
    }
}
