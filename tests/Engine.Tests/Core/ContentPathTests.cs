/*
 * Checks how a requested content path is normalized, with null giving an empty path, and when the
 * result counts as leaving the root: dots inside a name, as in 'hero..png', do not.
 */
namespace Engine.Tests.Core;

public class ContentPathTests
{
    [Theory]
    [InlineData("art/hero.png", "art/hero.png", false)]
    [InlineData(" ./art\\hero.png ", "art/hero.png", false)]
    [InlineData("/sound/shot.wav", "sound/shot.wav", false)]
    [InlineData("art/../../secret", "art/../../secret", true)]
    [InlineData("..", "..", true)]
    [InlineData("art/hero..png", "art/hero..png", false)]
    [InlineData(null, "", false)]
    public void One_rule_names_every_content_file(string? asked, string normalized, bool leavesRoot)
    {
        Assert.Equal(normalized, ContentPath.Normalize(asked));
        Assert.Equal(leavesRoot, ContentPath.LeavesRoot(ContentPath.Normalize(asked)));
    }
}
