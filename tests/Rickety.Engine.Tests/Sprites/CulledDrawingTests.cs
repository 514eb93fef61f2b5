using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Sprites;

/// <summary>What a frame draws: nothing headless, only what a camera sees, and still objects without rebuilding.</summary>
public sealed class CulledDrawingTests
{
    [Theory]
    [InlineData(false, 0, 0)] // headless: no renderer runs, nothing is counted
    [InlineData(true, 1, 2)] // drawing frames: the renderer runs and its square is sent
    public void A_headless_frame_runs_no_renderer(bool drawsFrames, int draws, int triangles)
    {
        DrawCounter counter = null!;
        using var fx = new EngineFixture(() =>
        {
            Camera(0);
            SpriteRenderer.Create("Square", Vector3.Zero, new SpriteBuilder("Square").Rect(Vector2.Zero, Vector2.One, Color.white).Build(), "Default");
            counter = new GameObject("Counter").AddComponent<DrawCounter>();
        });
        fx.Host.Renderer.DrawsFrames = drawsFrames;
        fx.Frame();
        Assert.Equal(draws, counter.Draws);
        Assert.Equal(triangles, fx.Host.Renderer.TrianglesThisFrame);
    }

    [Theory]
    [InlineData(0f, 1)] // the camera at the row's start sees only its first run
    [InlineData(635f, 2)] // between two runs it sees both
    [InlineData(5000f, 0)] // far past the row nothing of it is sent
    public void A_long_mesh_sends_only_the_runs_a_camera_sees(float cameraX, int runs)
    {
        using var fx = new EngineFixture(() =>
        {
            Camera(cameraX);
            SpriteRenderer.Create("Row", Vector3.Zero, Row(), "Default");
        });
        fx.Host.Renderer.DrawsFrames = true;
        fx.Frame();
        Assert.Equal(runs * MeshChunks.TrianglesPerChunk, fx.Host.Renderer.TrianglesThisFrame);
    }

    [Theory]
    [InlineData(false, 1)] // a still object is placed in the world once
    [InlineData(true, 5)] // a moving one again every frame
    public void A_still_object_keeps_its_world_geometry(bool moving, int placements)
    {
        SpriteRenderer square = null!;
        using var fx = new EngineFixture(() =>
        {
            Camera(0);
            square = SpriteRenderer.Create("Square", Vector3.Zero, new SpriteBuilder("Square").Rect(Vector2.Zero, Vector2.One, Color.white).Build(), "Default");
        });
        fx.Host.Renderer.DrawsFrames = true;
        for (var i = 0; i < 5; i++)
        {
            if (moving)
                square.transform.position = new Vector3(i * 0.1f, 0, 0);
            fx.Frame();
            Assert.Equal(2, fx.Host.Renderer.TrianglesThisFrame);
        }
        Assert.Equal(placements, square.DrawCache.Placements);
    }

    /// <summary>Four runs of unit squares, one every 10 units along x from x = 0.</summary>
    private static Sprite Row()
    {
        var b = new SpriteBuilder("Row");
        for (var i = 0; i < MeshChunks.TrianglesPerChunk * 2; i++)
            b.Rect(new Vector2(i * 10, 0), Vector2.One, Color.white);
        return b.Build();
    }

    private static void Camera(float x)
    {
        var camera = new GameObject("Camera");
        camera.transform.position = new Vector3(x, 0, -10);
        camera.AddComponent<Camera>().orthographicSize = 5;
    }

    private sealed class DrawCounter : Renderer
    {
        public int Draws;

        public override void Draw(DrawContext context) => Draws++;
    }
}
