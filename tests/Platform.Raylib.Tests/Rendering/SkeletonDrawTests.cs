/*
 * Draws the same two-part skeleton twice, on a canvas in its setup pose and in the world with an
 * animation that turns the arm, and checks the pixels where the bones should put each part. Asset
 * builds the data from the JSON text and an atlas of two flat sprites, once for each skeleton.
 * Each object is inactive while its component is filled in and then activated, so start-up finds
 * the data in place.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Skeletal;

namespace Platform.Raylib.Tests.Rendering;

/// <summary>A posed skeleton drawn on a canvas and in the world, read back from the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class SkeletonDrawTests(WindowFixture fixture)
{
    private static readonly Color32 Red = new(230, 20, 20, 255);
    private static readonly Color32 Green = new(20, 200, 40, 255);

    // A 40 × 20 body on the root and a 40 × 10 arm on a bone turned up a right angle; "down" keys the arm back
    // down along the x axis with a single key, so what shows does not depend on the frame times.
    private const string Json = """
        { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "rotation": 90 } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" }, { "name": "arm", "bone": "arm", "attachment": "arm" } ],
          "attachments": { "body": { "body": { "width": 40, "height": 20 } },
                           "arm": { "arm": { "x": 30, "width": 40, "height": 10 } } },
          "animations": { "down": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": -90 } ] } } } } }
        """;

    private static SkeletonDataAsset Asset()
    {
        // The sprite names match the attachment names in the JSON, which ties a picture to its
        // part. The textures are 8 × 8, yet the parts show at the width and height the JSON gives.
        Sprite Flat(string name, Color32 color)
        {
            var texture = new Texture2D(8, 8) { Name = name };
            texture.Fill(color);
            texture.Apply();
            return Sprite.Create(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 100f, default, name);
        }

        return new SkeletonDataAsset(SkeletonJson.Parse(Json, "posed.json"), SpriteAtlas.Pack("posed", [Flat("body", Red), Flat("arm", Green)]));
    }

    [SkippableFact]
    public void A_posed_skeleton_draws_its_parts_where_its_bones_place_them_on_a_canvas_and_in_the_world()
    {
        var scene = new TestScene(fixture.Window);
        var ui = scene.AddUI<RectTransform>("ui skeleton", 100, 100, 0, 0);
        // Inactive until the asset is assigned, so the component does not start up without data.
        ui.sceneObject.SetActive(false);
        ui.sceneObject.AddComponent<SkeletonGraphic>().skeletonDataAsset = Asset();
        ui.sceneObject.SetActive(true);

        var world = new SceneObject("world skeleton");
        world.SetActive(false);
        world.transform.position = new Vector3(200 - WindowFixture.Width / 2f, 100 - WindowFixture.Height / 2f, 0);
        var renderer = world.AddComponent<SkeletonRenderer>();
        // One skeleton unit is then one world unit, which is one pixel in this scene.
        renderer.scale = 1f;
        renderer.startingAnimation = "down";
        renderer.skeletonDataAsset = Asset();
        world.SetActive(true);

        var capture = scene.Draw(3);

        ColorAssert.Near(Red, TestScene.Pixel(capture, 100, 100), where: "canvas body");
        // The canvas body covers x 80 to 120 and y 90 to 110, the arm x 95 to 105 and y 110 to
        // 150. So (100, 130) is on the arm, while (112, 130) and (130, 100) touch neither.
        ColorAssert.Near(Green, TestScene.Pixel(capture, 100, 130), where: "canvas arm, turned up");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 112, 130), where: "beside the canvas arm");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 130, 100), where: "right of the canvas body");
        ColorAssert.Near(Red, TestScene.Pixel(capture, 200, 100), where: "world body");
        // The world arm covers x 210 to 250. The body ends at 220, so 235 can be green only if the
        // arm was turned down.
        ColorAssert.Near(Green, TestScene.Pixel(capture, 235, 100), where: "world arm, keyed down along x");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 200, 130), where: "above the world body");
    }
}
