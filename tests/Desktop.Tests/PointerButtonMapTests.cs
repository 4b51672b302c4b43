namespace Brawlet.Desktop.Tests;

public class PointerButtonMapTests
{
    /// <summary>The display's mapping as a list of logical buttons, the first for physical button 1.</summary>
    [Theory]
    [InlineData("1 2 3", 1, true)]
    [InlineData("1 2 3", 3, false)]
    [InlineData("3 2 1", 1, false)]
    [InlineData("3 2 1", 3, true)]
    [InlineData("0 2 3", 1, false)]
    [InlineData("", 1, true)]
    [InlineData("", 3, false)]
    public void A_press_is_a_left_click_when_its_physical_button_is_mapped_to_the_left_one(string mapping, int physical, bool left)
    {
        var map = new PointerButtonMap();
        map.Set(mapping.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(byte.Parse).ToArray());

        Assert.Equal(left, map.IsLeft(physical));
    }
}
