namespace Platform.Skeletal.Tests;

/// <summary>The three-bone arm of Fixtures/arm.json: root → upper → hand, three slots, "wave" (1 s) and "jump" (2 s).</summary>
internal static class Fixture
{
    public static readonly string ArmPath = Path.Combine(AppContext.BaseDirectory, "Fixtures", "arm.json");

    public static string ArmJson => File.ReadAllText(ArmPath);

    public static SkeletonData Arm() => SkeletonJson.Load(ArmPath);
}
