using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Puddle;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;
using NativeBox = Jitter2.Collision.Shapes.BoxShape;
using NativeSphere = Jitter2.Collision.Shapes.SphereShape;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// One physics step with 1,000 bodies at rest and 200 moving, through the engine's physics and through the bare
/// simulation library on the same scene, with the ratio of the two: what our bookkeeping adds.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    private const int Resting = 1000;
    private const int Moving = 200;
    private const float Step = 0.02f;
    private const int SettleSteps = 100;
    private const int Rounds = 12;
    private const int StepsPerRound = 50;

    public void Run(BenchReport report)
    {
        Engine.Start(new EngineOptions { FrameClock = new ManualFrameClock() });
        try
        {
            var ours = BuildEngineScene(out var settings);
            using var world = new World();
            var bare = BuildBareScene(world, settings);

            // Alternate blocks of the two so that a busy moment of the machine weighs on both alike.
            double oursBest = double.MaxValue, bareBest = double.MaxValue;
            for (var round = 0; round < Rounds; round++)
            {
                oursBest = Math.Min(oursBest, BenchReport.BestMilliseconds(ours, StepsPerRound, 1));
                bareBest = Math.Min(bareBest, BenchReport.BestMilliseconds(bare, StepsPerRound, 1));
            }

            report.Figure("physics_step_1000_resting_200_moving", oursBest, "ms");
            report.Figure("physics_step_same_scene_bare_jitter2", bareBest, "ms");
            report.Figure("physics_step_overhead_ratio", oursBest / bareBest, "x");
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    /// <summary>The 1,000 crates stand in a grid at x &lt; 0; the 200 balls circle in their own cells at x &gt; 0.</summary>
    private static Vector3 CratePosition(int i) => new(-10 - (2 * (i % 40)), 0.5f, -25 + (2 * (i / 40)));

    private static Vector3 BallCentre(int i) => new(10 + (4 * (i % 20)), 0.5f, -20 + (4 * (i / 20)));

    /// <summary>Each ball runs a circle of radius 1 at 2 units per second, set every step as the slime sets its own.</summary>
    private static Vector3 BallVelocity(int i, float time)
    {
        var angle = (2 * time) + i;
        return new Vector3(-2 * MathF.Sin(angle), 0, 2 * MathF.Cos(angle));
    }

    /// <summary>Builds the scene through the engine's components and returns one step of it, settled.</summary>
    private static Action BuildEngineScene(out Settings settings)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<Puddle.Physics.BoxShape>().Size = new Vector3(400, 1, 400);
        for (var i = 0; i < Resting; i++)
        {
            var crate = new SceneObject("Crate");
            crate.Transform.Position = CratePosition(i);
            crate.AddComponent<Body>();
            crate.AddComponent<Puddle.Physics.BoxShape>();
        }

        var balls = new Body[Moving];
        for (var i = 0; i < Moving; i++)
        {
            var ball = new SceneObject("Ball");
            ball.Transform.Position = BallCentre(i) + new Vector3(1, 0, 0);
            balls[i] = ball.AddComponent<Body>();
            ball.AddComponent<Puddle.Physics.SphereShape>();
        }

        var physics = PhysicsWorld.Current;
        var time = 0f;
        void Tick()
        {
            for (var i = 0; i < Moving; i++)
            {
                balls[i].Velocity = BallVelocity(i, time);
            }

            physics.OnPhysicsStep(Step);
            time += Step;
        }

        Settle(Tick);
        settings = Settings.From(balls[0].Link!.Native);
        return Tick;
    }

    /// <summary>The same scene built on the bare library, with our bodies' settings.</summary>
    private static Action BuildBareScene(World world, Settings settings)
    {
        var ground = world.CreateRigidBody();
        ground.AddShape(new NativeBox(400, 1, 400));
        ground.Position = new JVector(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        for (var i = 0; i < Resting; i++)
        {
            var crate = world.CreateRigidBody();
            crate.AddShape(new NativeBox(1));
            crate.Position = CratePosition(i);
            settings.ApplyTo(crate);
        }

        var balls = new RigidBody[Moving];
        for (var i = 0; i < Moving; i++)
        {
            var ball = balls[i] = world.CreateRigidBody();
            ball.AddShape(new NativeSphere(0.5f));
            ball.Position = BallCentre(i) + new Vector3(1, 0, 0);
            settings.ApplyTo(ball);
        }

        var time = 0f;
        void Tick()
        {
            for (var i = 0; i < Moving; i++)
            {
                balls[i].Velocity = BallVelocity(i, time);
            }

            world.Step(Step, false);
            time += Step;
        }

        Settle(Tick);
        return Tick;
    }

    /// <summary>Steps until the crates have gone to sleep, so that both scenes are measured in their steady state.</summary>
    private static void Settle(Action tick)
    {
        for (var s = 0; s < SettleSteps; s++)
        {
            tick();
        }
    }

    /// <summary>The simulation settings our bodies get, copied onto the bare scene's bodies.</summary>
    private sealed record Settings((float, float) Damping, (float, float) SleepThreshold, TimeSpan SleepTime, float Mass)
    {
        public static Settings From(RigidBody body) =>
            new(body.Damping, body.DeactivationThreshold, body.DeactivationTime, body.Mass);

        public void ApplyTo(RigidBody body)
        {
            body.Damping = Damping;
            body.DeactivationThreshold = SleepThreshold;
            body.DeactivationTime = SleepTime;
            body.SetMassInertia(Mass);
        }
    }
}
