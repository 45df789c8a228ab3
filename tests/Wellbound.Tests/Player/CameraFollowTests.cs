/*
 * Checks how CameraFollow moves a camera after the player: only to the right, at a fixed height
 * and depth, with a velocity carried from frame to frame. Scene builds a world with the camera at
 * CameraStart and a tagged player; the tests then move the player by hand and step the host. The
 * player is found on the first step, so the tests that move it or set the follow's velocity step
 * once before doing so.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Player;

public class CameraFollowTests
{
    private static readonly Vector3 CameraStart = new(10f, 5f, -10f);

    [Fact]
    public void The_collider_spans_the_visible_width_and_twelve_units()
    {
        var (_, camera, _) = Scene(new Vector3(0f, 0f, 0f));
        var view = camera.Get<Camera>()!;

        // The collider was added without a size, so this one has been worked out from the camera's
        // view.
        Assert.Equal(new Vector2(2f * view.Aspect * view.OrthographicSize, 12f), camera.Get<BoxCollider>()!.Size);
        Assert.Equal(20f, camera.Get<BoxCollider>()!.Size.X, 4);
    }

    [Fact]
    public void The_first_frame_finds_the_player_and_takes_the_depth_offset()
    {
        var (host, camera, player) = Scene(new Vector3(0f, 0f, 2f));
        var follow = camera.Get<CameraFollow>()!;
        Assert.False(follow.FollowsPlayer);

        host.Step(1);

        Assert.True(follow.FollowsPlayer);
        Assert.Same(player, follow.Target);
        // Camera depth minus player depth: -10 - 2 = -12.
        Assert.Equal(-12f, follow.OffsetZ);
    }

    [Fact]
    public void A_player_at_the_camera_x_keeps_the_follow_running_and_one_behind_it_stops_it()
    {
        var (host, camera, player) = Scene(new Vector3(CameraStart.X, 0f, 0f));
        var follow = camera.Get<CameraFollow>()!;
        host.Step(1);
        // Starting from zero, the velocity checked below can only come from the next three frames.
        // The x values agree, but the player is 5 below the camera.
        follow.CurrentVelocity = new Vector3(0f, 0f, 0f);
        host.Step(3);
        var settledVelocity = follow.CurrentVelocity;
        Assert.NotEqual(Vector3.Zero, settledVelocity);

        player.Position = new Vector3(CameraStart.X - 0.01f, 0f, 0f);
        // A made-up velocity that survives unchanged only if the follow leaves it alone; 0.01
        // behind the camera is enough for that.
        follow.CurrentVelocity = new Vector3(1f, 2f, 3f);
        host.Step(3);

        Assert.Equal(new Vector3(1f, 2f, 3f), follow.CurrentVelocity);
        Assert.Equal(CameraStart.X, camera.Position.X);
    }

    [Fact]
    public void The_camera_glides_right_never_left_never_past_the_player_and_never_up_or_down()
    {
        var (host, camera, player) = Scene(new Vector3(CameraStart.X, 0f, 0f));
        host.Step(1);
        var path = new[] { 14f, 18f, 17f, 25f, 12f, 3f, 30f, 30f, 30f, 31f };
        var heights = new[] { 0f, 4f, -6f, 9f, 2f, 0f, -3f, 12f, 0f, 1f };
        var lastX = camera.Position.X;
        for (var i = 0; i < path.Length; i++)
        {
            player.Position = new Vector3(path[i], heights[i], 0f);
            for (var frame = 0; frame < 12; frame++)
            {
                host.Step(1);
                var x = camera.Position.X;
                Assert.True(x >= lastX, $"the camera went left from {lastX} to {x}");
                // Only a camera that was not yet ahead is held to this. When the player drops back
                // to 3, the camera is already beyond it and just has to wait.
                if (lastX <= player.Position.X) Assert.True(x <= player.Position.X, $"the camera passed the player at {player.Position.X}: {x}");
                Assert.Equal(CameraStart.Y, camera.Position.Y);
                Assert.Equal(CameraStart.Z, camera.Position.Z);
                lastX = x;
            }
        }
        // The last four stops give the camera 48 frames to come within a unit of 30.
        Assert.InRange(camera.Position.X, 29f, 31f);
    }

    [Fact]
    public void A_camera_already_at_the_player_and_at_rest_stays_put()
    {
        // Same x and height as the camera, so there is no gap that could start a velocity.
        var (host, camera, _) = Scene(new Vector3(CameraStart.X, CameraStart.Y, 0f));
        host.Step(30);

        Assert.Equal(CameraStart, camera.Position);
        Assert.Equal(Vector3.Zero, camera.Get<CameraFollow>()!.CurrentVelocity);
    }

    [Fact]
    public void Without_a_player_the_camera_stays_and_reports_nothing()
    {
        var host = TestScene.Host(w => CameraObject(w));
        host.Step(20);

        Assert.Equal(CameraStart, host.World.Find("Main Camera")!.Position);
        Assert.Empty(host.World.Log.Lines);
    }

    private static (GameHost Host, SceneObject Camera, SceneObject Player) Scene(Vector3 playerAt)
    {
        var host = TestScene.Host(w =>
        {
            CameraObject(w);
            var player = w.CreateObject("Player");
            player.Tag = "Player";
            player.Position = playerAt;
        });
        return (host, host.World.Find("Main Camera")!, host.World.Find("Player")!);
    }

    private static void CameraObject(GameWorld w)
    {
        var camera = w.CreateObject("Main Camera");
        camera.Position = CameraStart;
        camera.Add(new Camera());
        camera.Add(new BoxCollider { IsTrigger = true });
        camera.Add(new CameraFollow());
    }
}
