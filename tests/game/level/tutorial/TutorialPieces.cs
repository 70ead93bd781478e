/*
 * Fills the pool of a stage with minimal templates written inline, so that tests can drive the
 * tutorial's pieces without the shipped ones, and helps to find the active pieces and the
 * animation that plays. Pool has to run before a piece is first shown. Tests look up the child
 * names and compare the animation names given here, so both must change together.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Tests.Widgets;
using Vesk.Tutorial;

namespace Vesk.Tests.Tutorials;

/// <summary>Small templates of the tutorial's overlay, hand, arrow and speech, in the pool of a <see cref="WidgetStage"/>.</summary>
internal static class TutorialPieces
{
    public const string Key = "Items/Crab";

    public static void Pool()
    {
        // The hand templates below refer to this rig by its path, stage/HandRig, so it is added
        // before them. Its four animations do nothing but hold alpha at 1, and tests tell them
        // apart by name.
        TestContent.Add("stage/HandRig.yaml", """
            type: SkeletonData
            bones: {finger: }
            animations: {point: {finger: {alpha: 1}}, pinch: {finger: {alpha: 1}}, press: {finger: {alpha: 1}}, lift: {finger: {alpha: 1}}}
            """);
        WidgetStage.Pool<TutorialViews>("""
            TutorialViews: {closeButton: Close, background: Background, speech: Speech, mask: Mask, hand: Hand}
            children:
              Close: {BoxCollider2D: {size: 100}, Button: }
              Background: {SpriteRenderer: , Background: {spriteRenderer: .}}
              Speech: {Speech: {contentContainer: ./Block, messageText: ./Block}, children: {Block: {SdfText: }}}
              Mask:
                Tutorial.Views.Mask: {spriteMask: ./Hole, loopDuration: 0.5}
                children: {Hole: {active: false, SpriteMask: }}
              Hand:
                Hand:
                  handTransform: ./Finger
                  animation: ./Finger
                  pointAnimationName: point
                  pinchAnimationName: pinch
                  scrollStartAnimationName: press
                  scrollEndScoreAnimationName: lift
                children:
                  Finger: {Skeleton: {data: stage/HandRig} }
            """);
        WidgetStage.Pool<TutorialHandView>("""
            TutorialHandView:
              handTransform: Finger
              animation: Finger
              pointAnimationName: point
              pinchAnimationName: pinch
              scrollStartAnimationName: press
              scrollEndScoreAnimationName: lift
            children:
              Finger: {Skeleton: {data: stage/HandRig} }
            """);
        // Tests expect a shown arrow to be on layer 10, the number given here, even when Show is
        // called with layer 9.
        WidgetStage.Pool<TutorialArrow>("TutorialArrow: {contentContainer: Arrow}\nchildren: {Arrow: {SpriteRenderer: }}", 10);
        WidgetStage.Pool<TutorialMentorSpeech>("""
            TutorialMentorSpeech: {closeButton: Close, backgroundImage: Picture, contentContainer: Block, messageText: Block/Text}
            children:
              Close: {BoxCollider2D: {size: 100}, Button: }
              Picture: {Image: }
              Block: {children: {Text: {SdfText: }}}
            """, 9);
    }

    /// <summary>Those of the class that are out of the pool.</summary>
    public static T[] Out<T>()
        where T : Component => [.. Scenes.FindComponents<T>().Where(one => one.SceneObject.ActiveInHierarchy)];

    /// <summary>
    /// Gives null when no animation is current, so a comparison with a name fails as an assertion
    /// instead of throwing.
    /// </summary>
    public static string? Playing(this Skeleton skeleton) => skeleton.GetCurrent()?.Animation.Name;
}
