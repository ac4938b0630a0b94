/*
 * Exercises the physics layer through the scene: explosions, kinematic and dynamic bodies, resting
 * contacts, layer filtering, triggers, box overlap and ray casts. Most tests build objects with
 * the Body helper, which makes a unit box with a PhysicsBody, then step the headless game and read
 * transforms, velocities or the tags gathered by Contacts. Objects without a given position sit at
 * the origin, so a floor one unit thick has its top at 0.5 and a unit crate rests on it with its
 * centre at 1.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Physics;

public class PhysicsTests
{
    private readonly HeadlessGame _game = new();

    private PhysicsSystem Physics => PhysicsSystem.Of(_game.World);

    [Fact]
    public void An_explosion_with_radius_zero_pushes_a_body_away_from_the_lowered_centre_with_full_strength()
    {
        var body = Body("agent", Vector3.Zero, kinematic: false, mass: 2f);
        // Without gravity the velocity comes from the explosion alone.
        body.UseGravity = false;
        _game.StepFrames(1);

        body.AddExplosionForce(10f, new Vector3(1f, 0f, 0f), radius: 0f, upwardsModifier: 2f);

        var velocity = body.Velocity;
        Assert.True(velocity.X < 0f && velocity.Y > 0f, $"velocity {velocity}");
        // The modifier lowers the centre from (1, 0, 0) to (1, -2, 0). The nearest point of the
        // unit box is (0.5, -0.5, 0), so the push runs along (-0.5, 1.5, 0), and force 10 over
        // mass 2 gives a speed of 5: about (-1.58, 4.74, 0).
        var expected = Vector3.Normalize(body.SceneObject.GetComponent<Collider>()!.ClosestPoint(new Vector3(1f, -2f, 0f)) - new Vector3(1f, -2f, 0f)) * 5f;
        Assert.True(Vector3.Distance(expected, velocity) < 1e-3f, $"expected {expected}, got {velocity}");
    }

    [Theory]
    [InlineData(4f, 10f, 6f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(15f, 10f, 0f)]
    public void An_explosion_weakens_linearly_to_nothing_at_its_radius(float distance, float radius, float expectedSpeed)
    {
        // Strength depends on the distance to the collider's surface, so half the box is added to
        // put its near face at the given distance. For 4 of 10 that leaves 10 * (1 - 0.4) = 6.
        var body = Body("agent", new Vector3(distance + 0.5f, 0f, 0f), kinematic: false, mass: 1f);
        body.UseGravity = false;
        _game.StepFrames(1);

        body.AddExplosionForce(10f, Vector3.Zero, radius, 0f);

        Assert.Equal(expectedSpeed, body.Velocity.Length(), 3);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_ignores_forces_until_it_is_made_dynamic()
    {
        var body = Body("agent", new Vector3(0f, 10f, 0f), kinematic: true);
        _game.StepFrames(30);
        // The push must leave no stored velocity behind, or the body would fly off once it is made
        // dynamic; x staying at 2 below shows this.
        body.AddExplosionForce(100f, Vector3.Zero, 0f, 0f);
        body.Transform.Position = new Vector3(2f, 10f, 0f);
        _game.StepFrames(30);
        Assert.Equal(new Vector3(2f, 10f, 0f), body.Transform.Position);

        body.IsKinematic = false;
        _game.Advance(1f);

        // A second of free fall covers about 4.9 units, and the range leaves room for the error of
        // stepping in frames.
        Assert.InRange(body.Transform.Position.Y, 10f - 5.5f, 10f - 4f);
        Assert.Equal(2f, body.Transform.Position.X, 2);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_a_solid_collider()
    {
        var ground = _game.World.CreateObject("ground");
        ground.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        var body = Body("crate", new Vector3(0f, 3f, 0f), kinematic: false);

        _game.Advance(3f);

        Assert.InRange(body.Transform.Position.Y, 0.9f, 1.1f);
    }

    /// <summary>A crate dropped onto a resting one (and both onto a floor), with layers kept apart or not.</summary>
    [Theory]
    [InlineData(8, 8, false, true)]
    [InlineData(8, 8, true, false)]
    [InlineData(8, 9, true, true)]
    public void Bodies_on_layers_kept_apart_pass_through_each_other_and_still_land(int lowerLayer, int upperLayer, bool keepApart, bool stacked)
    {
        // The rule covers the pair of layers, here 8 with itself. In the third case it is switched
        // on but the upper crate is on layer 9, so the two still stack.
        Physics.IgnoreLayerCollision(8, 8, keepApart);
        var floor = _game.World.CreateObject("floor");
        floor.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        var lower = Body("lower", new Vector3(0f, 1f, 0f), kinematic: false);
        var upper = Body("upper", new Vector3(0f, 4f, 0f), kinematic: false);
        lower.SceneObject.Layer = lowerLayer;
        upper.SceneObject.Layer = upperLayer;

        _game.Advance(3f);

        Assert.InRange(lower.Transform.Position.Y, 0.9f, 1.1f);
        // Stacked, the upper crate rests one unit above the lower at 2; kept apart, it sinks
        // through and lands on the floor at 1 like the other.
        Assert.InRange(upper.Transform.Position.Y, stacked ? 1.9f : 0.9f, stacked ? 2.1f : 1.1f);
        Assert.Equal(keepApart, Physics.GetIgnoreLayerCollision(8, 8));
    }

    /// <summary>
    /// Valid layers run from 0 to 31, and either argument being outside is enough to throw.
    /// </summary>
    [Theory]
    [InlineData(-1, 8)]
    [InlineData(8, 32)]
    public void Layers_kept_apart_must_be_real_layers(int a, int b)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(a, b));
    }

    [Fact]
    public void A_trigger_reports_its_first_contact_to_both_objects_once_until_they_part()
    {
        var panel = _game.World.CreateObject("panel");
        panel.Tag = "TPanel";
        panel.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 4f) });
        var panelLog = panel.AddComponent<Contacts>();
        var head = _game.World.CreateObject("head");
        head.Transform.Position = new Vector3(0f, 5f, 0f);
        head.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        var headLog = head.AddComponent<Contacts>();
        _game.StepFrames(2);
        Assert.Empty(headLog.Tags);

        // The head's underside is now at 0.4, below the panel's top at 0.5. Neither object has a
        // PhysicsBody, so the contact has to be found from the colliders alone.
        head.Transform.Position = new Vector3(0f, 0.9f, 0f);
        _game.StepFrames(5);
        // Five frames of overlap yield one entry each. The handler receives the other object's
        // collider, so the head logs the panel's tag and the panel logs the untagged head.
        Assert.Equal(new[] { "TPanel" }, headLog.Tags);
        Assert.Equal(new[] { "Untagged" }, panelLog.Tags);

        // Frames are stepped while the two are apart so that the separation is noticed; only then
        // does the next touch, at the panel's corner, count as a new contact.
        head.Transform.Position = new Vector3(0f, 5f, 0f);
        _game.StepFrames(2);
        head.Transform.Position = new Vector3(1.9f, 0.5f, 1.9f);
        _game.StepFrames(2);
        Assert.Equal(new[] { "TPanel", "TPanel" }, headLog.Tags);
    }

    /// <summary>A cannon ball lands on a board crowded with runners: it must pass between their heads to the panel.</summary>
    [Fact]
    public void A_body_with_only_a_trigger_collider_passes_through_solid_bodies_and_meets_the_trigger_below()
    {
        var panel = _game.World.CreateObject("panel");
        panel.Tag = "TPanel";
        panel.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 4f) });
        for (int i = 0; i < 9; i++)
        {
            // Unit boxes one unit apart form a closed 3 by 3 block from y = 1 to 2, leaving no gap
            // for a ball of radius 0.6. It can reach the panel only by passing through them.
            Body("runner" + i, new Vector3((i % 3) - 1f, 1.5f, (i / 3) - 1f), kinematic: true);
        }

        var ball = _game.World.CreateObject("ball");
        ball.Transform.Position = new Vector3(0f, 6f, 0f);
        ball.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        var log = ball.AddComponent<Contacts>();
        ball.AddComponent(new PhysicsBody { Mass = 6f });

        _game.Advance(1.5f);

        Assert.Contains("TPanel", log.Tags);
        // The panel's own collider is solid and ends at -0.5, but a trigger is not held up by it
        // either, so the ball keeps falling.
        Assert.True(ball.Transform.Position.Y < 0f, $"the ball stopped at {ball.Transform.Position}");
    }

    /// <summary>A pooled runner goes back to its pool and is taken out again for the next level.</summary>
    [Fact]
    public void A_body_switched_off_and_on_again_keeps_its_engine_body_and_lands_again_from_where_it_is_put()
    {
        var ground = _game.World.CreateObject("ground");
        ground.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        var crate = Body("crate", new Vector3(0f, 3f, 0f), kinematic: false);
        _game.Advance(2f);
        var engineBody = crate.Body;
        Assert.InRange(crate.Transform.Position.Y, 0.9f, 1.1f);

        crate.SceneObject.SetActive(false);
        _game.Advance(1f);
        // While the object is inactive the component exposes no engine body, so callers must
        // expect null here.
        Assert.Null(crate.Body);
        // The new place is set while the object is off and has to be taken over on activation, or
        // the crate would resume where it landed before.
        crate.Transform.Position = new Vector3(4f, 5f, 0f);
        crate.SceneObject.SetActive(true);
        _game.StepFrames(1);
        // The same engine body is reused rather than a new one made, and it carries no speed over
        // from its earlier fall.
        Assert.Same(engineBody, crate.Body);
        Assert.Equal(Vector3.Zero, crate.Velocity);
        _game.Advance(2f);

        Assert.InRange(crate.Transform.Position.Y, 0.9f, 1.1f);
        Assert.Equal(4f, crate.Transform.Position.X, 1);
    }

    [Fact]
    public void Turned_boxes_touch_only_where_they_really_meet()
    {
        var a = _game.World.CreateObject("a");
        var aBox = a.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
        var b = _game.World.CreateObject("b");
        b.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var bBox = b.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });

        // Seen along x, the box turned by 45 degrees reaches √2, about 1.41, and the other reaches
        // 1, so they meet below a distance of 2.41. Overlaps is asked without a step in between
        // and must use the positions just set.
        b.Transform.Position = new Vector3(2.5f, 0f, 0f);
        Assert.False(aBox.Overlaps(bBox));
        b.Transform.Position = new Vector3(2.3f, 0f, 0f);
        Assert.True(aBox.Overlaps(bBox));
        // The axis-aligned bounds overlap here, since 1.8 - 1.41 is less than 1. Along the
        // diagonal, though, the centres are 2.55 apart and the boxes reach only 2.41 together, so
        // a bounds test alone would wrongly report a touch.
        b.Transform.Position = new Vector3(1.8f, 0f, 1.8f);
        Assert.False(aBox.Overlaps(bBox));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_its_layers_including_mesh_triangles()
    {
        var near = _game.World.CreateObject("near");
        near.Transform.Position = new Vector3(0f, 0f, 5f);
        near.Layer = 9;
        near.AddComponent(new BoxCollider());
        var far = _game.World.CreateObject("ground");
        far.Transform.Position = new Vector3(0f, 0f, 10f);
        var mesh = far.AddComponent<MeshCollider>();
        mesh.SetMesh([new(-5f, -5f, 0f), new(5f, -5f, 0f), new(0f, 5f, 0f)], [0, 1, 2]);
        _game.StepFrames(1);

        // The mask ~0 has each layer bit set, so the nearer object wins. The default box is one
        // unit wide, which puts its front face at 4.5.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, ~0, out var hit));
        Assert.Same(near, hit.Collider.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 3);

        // Clearing bit 9 leaves out the near box, and the ray goes on to the mesh triangle in the
        // plane z = 10.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, ~(1 << 9), out hit));
        Assert.Same(far, hit.Collider.SceneObject);
        Assert.Equal(10f, hit.Distance, 3);
        Assert.False(Physics.Raycast(new Vector3(20f, 0f, 0f), Vector3.UnitZ, 100f, ~0, out _));
    }

    private PhysicsBody Body(string name, Vector3 at, bool kinematic, float mass = 1f)
    {
        var node = _game.World.CreateObject(name);
        node.Transform.Position = at;
        // The collider is added before the body, and the position is set before both.
        node.AddComponent(new BoxCollider { Size = Vector3.One });
        return node.AddComponent(new PhysicsBody { IsKinematic = kinematic, Mass = mass });
    }

    /// <summary>
    /// Keeps duplicates in order of arrival, so a repeated report for one contact would show up as
    /// an extra entry.
    /// </summary>
    private sealed class Contacts : Component, ITriggerHandler
    {
        public List<string> Tags { get; } = new();

        public void OnTriggerEnter(Collider other) => Tags.Add(other.SceneObject.Tag);
    }
}
