using Platform.Scene;

namespace Platform.Tests.Scene;

public class ObjectDestroyedTests
{
    [Fact]
    public void Message_names_the_type_and_object()
    {
        var e = new ObjectDestroyedException("SceneObject", "Reel");
        Assert.Contains("'Reel'", e.Message);
        Assert.Contains("absent or already destroyed", e.Message);
    }
}
