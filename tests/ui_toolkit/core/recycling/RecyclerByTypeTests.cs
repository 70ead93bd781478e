/*
 * Checks the Recycler's requests by component type, which draw on a configured list of templates
 * or on a template the caller supplies. List writes that configuration and the templates' content,
 * and tests that need it call it before they touch the Recycler. Idle instances come back without
 * a parent, while newly made ones have one, so the tests read from Parent where an instance came
 * from. The Heard record of Pooled shows that each notice came once and in order.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class RecyclerByTypeTests
{
    [Fact]
    public void A_released_element_is_parked_and_comes_back_reset() => Headless.Run(_ =>
    {
        List("{template: Apple}");
        var first = Recycler.Get<Pooled>()!;
        // Asking for the base class is satisfied by a template of a subclass.
        Assert.Equal((typeof(Apple), "Apple [Recyclable]"), (first.GetType(), first.Name));

        first.Scale = new Vector3(3);
        Recycler.Release(first);
        Recycler.Release(first);
        // Parking takes the instance out of sight at 1000 in X and Y, and Z becomes 0.
        Assert.Equal((false, new Vector3(1000, 1000, 0)), (first.SceneObject.ActiveSelf, first.Position));

        Assert.Same(first, Recycler.Get<Apple>());
        Assert.Equal((null, Vector3.One, "create receive release receive"), (first.Parent, first.Scale, first.Heard));
        // The second release did not store it twice, or it would be handed out again here.
        Assert.NotSame(first, Recycler.Get<Apple>());
    });

    [Fact]
    public void A_callers_template_is_copied_unless_an_instance_of_that_very_class_waits() => Headless.Run(game =>
    {
        var source = TestContent.Load<Pooled>("active: false\nPooled:");
        // An idle Apple would satisfy a request for Pooled by type; a request with a template must
        // not take it.
        Recycler.Release(new SceneObject("Subclass").AddComponent<Apple>());

        var first = Recycler.Get(source)!;
        // The template is inactive, yet "receive" has no "-inactive", so the copy was activated
        // before the notice.
        Assert.Equal((typeof(Pooled), "create receive"), (first.GetType(), first.Heard));
        Recycler.Release(first);
        Assert.Same(first, Recycler.Get(source));

        Recycler.Release(first);
        // Destroyed while idle, so the pool has to pass over it and make another.
        first.SceneObject.Destroy();
        game.Step();
        Assert.True(Recycler.Get(source).IsAlive());
    });

    [Fact]
    public void Faulty_entries_are_reported_and_the_others_serve() => Headless.Run(game =>
    {
        // One template without an IRecyclable component, two entries without a template and one
        // good entry.
        List("{template: Plain}, {}, {}, {template: Apple}");

        Assert.Null(Recycler.Get<Pear>());
        Assert.NotNull(Recycler.Get<Apple>());
        // The empty entries are not reported.
        Assert.Collection(
            game.TakeErrors(),
            error => Assert.StartsWith("Missing IRecyclable component on Plain", error),
            error => Assert.Contains(nameof(Pear), error));

        Recycler.Trim();
        // Trim drops the entries without a template and keeps the faulty one, in the same order.
        Assert.Equal(["Plain", "Apple"], Recycler.Recyclables.Select(entry => entry.Template!.Name));
    });

    // The task fills in one go what fits a frame, and here the clock stands still; the routine makes one a frame.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void The_pool_is_filled_once_over_several_frames(bool asRoutine, int frames) => Headless.Run(game =>
    {
        // An entry without a count makes one, so this comes to 2 + 1 + 3 = 6 instances, and the
        // routine needs as many frames.
        List("{template: Apple, count: 2}, {}, {template: Pear}, {template: Pooled, count: 3}");
        var isDone = false;
        if (asRoutine)
            new SceneObject("Host").Transform.StartRoutine(Recycler.PrePool(() => isDone = true));
        var task = asRoutine ? null : Recycler.PrePool();

        game.StepUntil(() => task?.IsCompleted ?? isDone);
        Assert.Equal(frames, Time.Frame);
        // A second filling must add nothing, or the third Apple below would be an idle one too.
        game.Await(Recycler.PrePool());

        // Only those made ahead of time come without a parent.
        var apples = Enumerable.Range(0, 3).Select(_ => Recycler.Get<Apple>()!).ToArray();
        Assert.Equal([true, true, false], apples.Select(apple => apple.Parent is null));
        Assert.All(apples, apple => Assert.Equal("create receive", apple.Heard));
        Assert.Contains(game.Logged, entry => entry.Message.EndsWith("state is Initialized", default));
    });

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void Filling_the_pool_waits_for_a_frame_only_once_the_frame_is_spent(int slow, int frames) =>
        Headless.Run(game =>
        {
            List($"{{template: Slow, count: {slow}}}, {{template: Apple}}, {{template: Pear}}");
            // Each creation costs 7 ms. Two take 14 and leave room for the other entries in the
            // same frame; the third reaches 21 and uses the frame up. So 3 and 5 wait once, and 6
            // waits a second time before the Apple.
            Slow.Creating = () => game.Clock.Advance(TimeSpan.FromMilliseconds(7));
            try
            {
                var task = Recycler.PrePool();
                game.StepUntil(() => task.IsCompleted);
                Assert.Equal(frames, Time.Frame);
            }
            finally
            {
                // The hook is static and would otherwise slow down later tests.
                Slow.Creating = null;
            }

            Assert.NotNull(Recycler.Get<Pear>());
        });

    [Fact]
    public void Reserving_tops_the_idle_instances_up_to_the_count() => Headless.Run(game =>
    {
        List("{template: Apple}");
        var handedOut = Recycler.Get<Apple>()!;
        // Leaves one idle Apple next to the one handed out.
        Recycler.Release(Recycler.Get<Apple>());
        Recycler.Reserve<Apple>(3);
        // Three are idle already, so this call adds none. The instance in use does not count
        // towards the three.
        Recycler.Reserve<Apple>(3);
        // A class that is not listed is passed over without an error.
        Recycler.Reserve<Pear>(3);

        var apples = Enumerable.Range(0, 4).Select(_ => Recycler.Get<Apple>()!).ToArray();
        // One released and two reserved come first, and the fourth is newly made.
        Assert.Equal([true, true, true, false], apples.Select(apple => apple.Parent is null));
        Assert.DoesNotContain(handedOut, apples);
        Assert.Empty(game.TakeErrors());
    });

    private static void List(string entries)
    {
        // Each template consists of just the component of the same name, so a test can list it by
        // class name.
        foreach (var name in new[] { nameof(Apple), nameof(Pear), nameof(Pooled), nameof(Slow) })
            TestContent.Add($"{name}.yaml", $"{name}:");
        // Element alone is not recyclable, which makes this the faulty template.
        TestContent.Add("Plain.yaml", "Element:");
        TestContent.Add("resources/UI/Recycler.yaml", $"type: Recycler\nrecyclelables: [{entries}]");
    }

    private sealed class Apple : Pooled;

    private sealed class Pear : Pooled;

    /// <summary>Takes a while to make, as the clock shows.</summary>
    private sealed class Slow : Element, IRecyclable, ICreatable
    {
        public static Action? Creating { get; set; }

        public void OnCreate() => Creating?.Invoke();
    }
}
