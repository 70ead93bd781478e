using System;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests.Particles;

public class ParticleSystemTests
{
    [Theory]
    [InlineData("bursts: {0: 5, 0.5: 3}, life: 9", 0.25f, 5)]
    [InlineData("bursts: {0: 5, 0.5: 3}, life: 9", 3, 8)]
    [InlineData("bursts: {0: 2}, life: 9, loop: true, duration: 0.004", 0.25f, 126)]
    [InlineData("bursts: {0: 5}, life: 9, delay: 1", 0.9f, 0)]
    [InlineData("bursts: {0: 5}, life: 0.5", 0.6f, 0)]
    [InlineData("rate: 1000.5, life: 9, delay: 0.01, duration: 0.1", 1, 100)]
    [InlineData("rate: 10, life: 9, loop: true", 2.55f, 25)]
    [InlineData("rate: 10, life: 1.999, loop: true, prewarm: true", 0.05f, 20)]
    [InlineData("rate: 1000, life: 9, maxParticles: 40", 1, 40)]
    public void It_emits_as_many_as_it_is_told(string fields, float seconds, int count) => Headless.Run(game =>
    {
        var system = Playing(fields);
        game.StepSeconds(seconds);
        Assert.Equal(count, system.ParticleCount);
    });

    [Theory]
    [InlineData("direction: 90, speed: 3", 0, 3)]
    [InlineData("direction: 0, speed: 3, gravity: 10, wind: 2", 4, -5)]
    [InlineData("direction: 180, speed: 40, drag: 10", -4, 0)]
    public void A_particle_flies_for_a_second(string fields, float x, float y) => Headless.Run(game =>
    {
        var system = Playing($"bursts: {{0: 1}}, life: 2, {fields}");
        game.StepSeconds(1);
        Near.Equal(new Vector2(x, y), system.Bounds.Center.XY(), 0.02f);
    });

    [Fact]
    public void A_trail_lies_along_the_way_but_not_along_a_jump_made_before_its_first_frame() => Headless.Run(game =>
    {
        var trail = Playing("loop: true, worldSpace: true, ratePerUnit: 2, size: 0, life: 9");
        trail.Transform.Position = new Vector3(100, 0, -3);
        game.Step();
        trail.Transform.Position = new Vector3(110, 0, -3);
        game.Step();

        Assert.Equal(20, trail.ParticleCount);
        Near.Equal(new Vector3(100.5f, 0, -3), trail.Bounds.Min);
        Near.Equal(new Vector3(110, 0, -3), trail.Bounds.Max);
    });

    [Fact]
    public void An_effect_is_played_stopped_and_cleared_from_its_root() => Headless.Run(game =>
    {
        var systems = TestContent.Instantiate("""
            ParticleSystem: {bursts: {0: 3}, duration: 0.1, life: 0.5}
            children:
              Between:
                children:
                  Loop: {ParticleSystem: {bursts: {0: 1}, loop: true, autoPlay: false, life: 2}}
            """).GetComponentsInChildren<ParticleSystem>();
        var root = systems[0];
        int[] CountsAfter(float seconds)
        {
            game.StepSeconds(seconds);
            return [.. systems.Select(system => system.ParticleCount)];
        }

        Assert.Equal([0, 0], CountsAfter(0.1f));
        root.Play();
        Assert.Equal([3, 1], CountsAfter(0.05f));
        root.Play();
        Assert.Equal([6, 1], CountsAfter(0.05f));
        root.Stop();
        Assert.Equal([0, 1], CountsAfter(1.5f));
        Assert.Equal((false, true), (root.IsPlaying, root.IsAnyPlaying));
        root.Stop(clear: true);
        Assert.False(root.IsAnyPlaying);
    });

    [Fact]
    public void A_loop_starts_afresh_whenever_its_object_is_switched_on() => Headless.Run(game =>
    {
        var system = TestContent.Instantiate("ParticleSystem: {loop: true, bursts: {0: 4}, life: 9}")
            .RequireComponent<ParticleSystem>();
        game.StepSeconds(1.5f);
        system.SceneObject.SetActive(false);
        system.Play();
        Assert.False(system.IsPlaying);

        system.SceneObject.SetActive(true);
        game.Step();
        Assert.Equal(4, system.ParticleCount);
    });

    [Fact]
    public void Only_a_seed_makes_two_playings_alike() => Headless.Run(game =>
    {
        var system = Playing("bursts: {0: 5}, area: 10, seed: 7");
        Bounds Replay()
        {
            system.Clear();
            system.Play();
            game.Step();
            return system.Bounds;
        }

        Assert.Equal(Replay(), Replay());
        system.Seed = null;
        Assert.NotEqual(Replay(), Replay());
    });

    [Fact]
    public void Curves_and_the_material_multiply_what_a_particle_was_born_with() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        var system = Playing("""
            bursts: {0: 1}, life: 2, size: 4, stretch: 2, colors: ["#ff0"], blend: Additive,
            sizeOverLife: Linear, alphaOverLife: 0.5, colorOverLife: "#0ff"
            """.ReplaceLineEndings(" "));
        system.Material.Color = Color.White.WithAlpha(0.4f);
        system.Transform.LocalScale = new Vector3(3);
        game.StepSeconds(1);

        Near.Equal(new Vector2(12, 6), Assert.Single(graphics.Areas).Size);
        Assert.Equal(new Color32(0, 51, 0, 0), graphics.Vertices[0].Color);
    });

    [Fact]
    public void A_running_system_allocates_nothing() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        graphics.IsRecording = false;
        var system = Playing("rate: 60, bursts: {0: 20}, loop: true, speed: 2, colorOverLife: '#fff', maxParticles: 64");
        game.StepSeconds(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.Play();
        game.StepSeconds(3);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Theory]
    [InlineData("duration: 0, loop: true")]
    [InlineData("life: [0, 1]")]
    [InlineData("bursts: {1: 5}")]
    public void Settings_that_cannot_work_are_faults(string fields) => Headless.Run(game =>
        Assert.Equal("Test.yaml", Assert.Throws<ContentException>(() => Playing(fields)).File));

    private static ParticleSystem Playing(string fields)
    {
        var system = TestContent.Instantiate($"ParticleSystem: {{{fields}}}").RequireComponent<ParticleSystem>();
        system.Play();
        return system;
    }
}
