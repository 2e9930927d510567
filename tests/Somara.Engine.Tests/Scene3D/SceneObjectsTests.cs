/*
 * Covers the parts a 3D scene is made of: materials, renderers, transform trees, particle systems
 * and the world that ties them together. Renderers and colliders read their place and active state
 * from a Transform, so a change to a parent shows in what is drawn and where. Particle systems are
 * started with Play and then advanced by fixed steps of 1/60 s, so their counts and ages can be
 * worked out by hand. The last test joins camera, renderers and colliders in one World3D.
 */
using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Scene3D;

public class SceneObjectsTests
{
    [Fact]
    public void Each_renderer_changes_its_own_material_copy()
    {
        var shared = new Material("Dissolve");
        shared.SetFloat(Material.CUTOFF, 1f);
        var mesh = MeshData.Box(Vector3.One);
        var heart = new MeshRenderer(new Transform("heart"), mesh, shared);
        var lungs = new MeshRenderer(new Transform("lungs"), mesh, shared);

        // Both renderers were given the same material, so this write must reach only the heart's
        // copy; the lungs and the shared one stay at 1.
        heart.Material.SetFloat(Material.CUTOFF, 0.25f);
        heart.Material.MainTextureOffset = new Vector2(0.5f, 0);

        Assert.Equal(0.25f, heart.Material.GetFloat(Material.CUTOFF));
        Assert.Equal(1f, lungs.Material.GetFloat(Material.CUTOFF));
        Assert.Equal(1f, shared.GetFloat(Material.CUTOFF));
        Assert.Equal(Vector2.Zero, lungs.Material.MainTextureOffset);
    }

    [Fact]
    public void A_renderer_cannot_be_its_own_cover()
    {
        var heart = new MeshRenderer(new Transform("heart"), MeshData.Box(Vector3.One), new Material("Dissolve"));

        Assert.Throws<ArgumentException>(() => heart.Cover = heart);
        // The refusal comes before the value is stored, so Cover is still null.
        Assert.Null(heart.Cover);
    }

    [Fact]
    public void A_hidden_parent_hides_the_renderer_below_it()
    {
        var body = new Transform("body");
        var part = new Transform("part");
        part.SetParent(body);
        var renderer = new MeshRenderer(part, MeshData.Box(Vector3.One), new Material("Lit"));
        Assert.True(renderer.IsDrawn);
        // The part itself stays active; IsDrawn has to take its parents into account at the time
        // it is read.
        body.Active = false;
        Assert.False(renderer.IsDrawn);
        // The part is already below the body, so this would close the tree into a loop that a walk
        // up the parents could not leave.
        Assert.Throws<InvalidOperationException>(() => body.SetParent(part));
    }

    [Fact]
    public void World_matrices_follow_parent_changes()
    {
        var parent = new Transform { LocalPosition = new Vector3(1, 0, 0) };
        var child = new Transform { LocalPosition = new Vector3(0, 2, 0) };
        child.SetParent(parent);
        Assert.Equal(new Vector3(1, 2, 0), child.Position);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // A quarter turn about Z takes (0, 2, 0) to (-2, 0, 0), and the parent's (1, 0, 0) makes
        // it (-1, 0, 0). The position was read before the turn, so an old cached matrix would show
        // here.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), child.Position) < 1e-5f);
    }

    [Fact]
    public void Particles_fall_fade_and_die_on_fixed_steps()
    {
        var data = new ParticleSystemData
        {
            MaxParticles = 10, Lifetime = 1f, StartSpeed = 0, Burst = 4, EmissionRate = 0,
            Gravity = new Vector3(0, -10, 0), StartColor = Color4.White, EndColor = Color4.Clear, StartSize = 1, EndSize = 0,
        };
        var system = new ParticleSystem(data, new Random(1));
        system.Play();
        // The rate is 0, so these four come from the burst, which Play emits without waiting for a
        // step.
        Assert.Equal(4, system.Particles.Count);
        // 30 steps are 0.5 s, half the lifetime: size and alpha are halfway to 0, and the fall is
        // about 10 · 0.5² / 2 = 1.25.
        for (var i = 0; i < 30; i++) system.Step(1f / 60f);
        var p = system.Particles[0];
        Assert.True(p.Position.Y < -1f);
        Assert.Equal(0.5f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        // One step more than the other half, so rounding in 1/60 cannot leave the particles just
        // short of their lifetime.
        for (var i = 0; i < 31; i++) system.Step(1f / 60f);
        Assert.Empty(system.Particles);
    }

    [Fact]
    public void Emission_rate_is_kept_across_frames_up_to_the_cap_and_duration()
    {
        var data = new ParticleSystemData { MaxParticles = 25, Lifetime = 10f, EmissionRate = 30f, Duration = 0.5f };
        var system = new ParticleSystem(data, new Random(2));
        system.Play();
        // 30 a second is half a particle per step, so the fraction must carry over: 20 steps give
        // 10.
        for (var i = 0; i < 20; i++) system.Step(1f / 60f);
        Assert.Equal(10, system.Particles.Count);
        for (var i = 0; i < 60; i++) system.Step(1f / 60f);
        // Emission ends after 0.5 s with 30 · 0.5 = 15, below the cap of 25. The system no longer
        // plays, but its particles live 10 s and keep it alive.
        Assert.Equal(15, system.Particles.Count);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
    }

    [Fact]
    public void The_world_draws_only_shown_parts_and_casts_taps_from_the_screen()
    {
        var world = new World3D { Camera = new Camera { Position = new Vector3(0, 0, 10), Target = Vector3.Zero } };
        var mesh = MeshData.Box(Vector3.One);
        var heart = world.Add(new MeshRenderer(new Transform("heart"), mesh, new Material("Dissolve")));
        var lungs = world.Add(new MeshRenderer(new Transform("lungs") { LocalPosition = new Vector3(3, 0, 0) }, mesh, new Material("Dissolve")));
        world.Collisions.Add(new MeshCollider(heart.Transform, mesh, owner: "heart"));
        lungs.Visible = false;
        var viewport = new Viewport(0, 0, 1080, 1920);

        Assert.Equal(new[] { heart }, world.DrawnRenderers);
        Assert.Equal("heart", world.RaycastFromScreen(new Vector2(540, 960), viewport)?.Object);
        // A tap near the corner sends its ray well past the unit box at the centre.
        Assert.Null(world.RaycastFromScreen(new Vector2(100, 100), viewport));
    }
}
