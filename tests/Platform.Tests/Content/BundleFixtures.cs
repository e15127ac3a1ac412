/*
 * Builds bundle bytes in memory for the content tests, so they need no files on disk. Mixed takes
 * a BundleWriter from its name through its assets and one dependency to the finished byte array.
 */
using System.Text;
using Platform.Content;

namespace Platform.Tests.Content;

internal static class BundleFixtures
{
    /// <summary>A bundle holding one asset of each built-in data kind.</summary>
    public static byte[] Mixed()
    {
        var writer = new BundleWriter("ui/lobby.k");
        // The two Chinese characters take three UTF-8 bytes each, so byte length and character
        // count differ in this asset.
        writer.Add("lua/main.txt", TextAssetKind.Instance, new TextAsset("print('hi 你好')"));
        writer.Add("data/blob.bin", BinaryAssetKind.Instance, new BinaryAsset([0, 1, 2, 255]));
        writer.Add("shaders/sprite.vert", ShaderSourceKind.Instance, new ShaderSource(ShaderStage.Vertex, "void main(){}"));
        writer.Add("shaders/sprite.frag", ShaderSourceKind.Instance, new ShaderSource(ShaderStage.Fragment, "void main(){ }"));
        writer.Add("tables/reels.json", DataAssetKind.Instance, new DataAsset("""{"rows":3,"name":"x"}"""));
        writer.AddDependency("shaders.k");
        return writer.ToArray();
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
