using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Level;

namespace Rickety.DevScenes.LevelPreview;

/// <summary>
/// Builds one level's map (flat index from --level, 0 without it) under a play-sized camera that pans along
/// the whole course, with a ghost bike at the spawn point for scale. For looking at levels while they are made.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "LevelPreview";

    /// <summary>Half the view height: about 24 units across on a 16:9 screen, as in a play.</summary>
    public const float ViewHalfHeight = 6.75f;

    public static void Build(int level)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 2, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = Color.Hex("#8FD3F4");
        var sky = new GameObject("Sky", cameraObject.transform);
        sky.transform.localPosition = new Vector3(0, 0, 10);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sprite = SkySprite();
        skyRenderer.sortingLayerName = "Sky";

        var gameLevel = Resources.Load<LevelManifest>(LevelManifest.ResourcePath)?.GetGameLevel(level);
        if (gameLevel is null)
        {
            Debug.LogError($"Level preview: there is no level {level}.");
            return;
        }
        var map = gameLevel.BuildLevel();
        var spawn = gameLevel.GetSpawnPos();
        var ghost = new GameObject("Spawn");
        ghost.transform.position = new Vector3(spawn, 0);
        var ghostRenderer = ghost.AddComponent<SpriteRenderer>();
        ghostRenderer.sprite = GhostBike();
        ghostRenderer.sortingLayerName = "Car";

        var pan = cameraObject.AddComponent<LevelPreviewPan>();
        pan.map = map == null ? null : map.transform;
        pan.startX = spawn.X - 4;
    }

    private static Sprite SkySprite() => new SpriteBuilder("PreviewSky")
        .VerticalGradient([new(-24, -8), new(24, -8), new(24, 8), new(-24, 8)], Color.Hex("#6EC3F0"), Color.Hex("#E3F6FF"))
        .Build();

    /// <summary>A see-through bike of the vehicle's size: 2 units long, wheels 0.4 in radius, its origin at the spawn point.</summary>
    private static Sprite GhostBike()
    {
        var ghost = new Color(1, 1, 1, 0.55f);
        var frame = new Color(0.9f, 0.22f, 0.27f, 0.55f);
        return new SpriteBuilder("GhostBike")
            .Ring(new Vector2(-0.8f, -0.8f), 0.25f, 0.4f, ghost)
            .Ring(new Vector2(0.8f, -0.8f), 0.25f, 0.4f, ghost)
            .Line(new Vector2(-0.8f, -0.8f), new Vector2(0, -0.1f), 0.14f, frame)
            .Line(new Vector2(0, -0.1f), new Vector2(0.8f, -0.8f), 0.14f, frame)
            .Line(new Vector2(-0.5f, -0.1f), new Vector2(0.6f, -0.1f), 0.14f, frame)
            .Circle(new Vector2(0, 0.75f), 0.22f, ghost, 16)
            .Line(new Vector2(0, 0.5f), new Vector2(-0.1f, -0.05f), 0.16f, ghost)
            .Build();
    }
}
