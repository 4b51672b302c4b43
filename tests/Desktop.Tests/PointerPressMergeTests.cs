/*
 * Plays short made-up input sequences through PointerPressMerge and compares the pointer it
 * reports, frame by frame, with the expected one. No window or display is needed, as both sources
 * of input are given as strings.
 */
namespace Brawlet.Desktop.Tests;

public class PointerPressMergeTests
{
    /// <summary>
    /// One character per frame: the presses the display's second connection saw, whether the window showed
    /// the button down, and whether the game's pointer is down.
    /// </summary>
    [Theory]
    [InlineData("quick click alone", "0100", "0000", true, "0100")]
    [InlineData("slow click, press seen the frame before the window's", "01000", "00110", true, "01110")]
    [InlineData("slow click, press seen in the same frame", "01000", "01100", true, "01100")]
    [InlineData("slow click, press seen the frame after", "00100", "01100", true, "01100")]
    [InlineData("one-frame click, press seen as the window lets go", "00100", "01000", true, "01000")]
    [InlineData("two quick clicks in two frames", "011000", "000000", true, "010100")]
    [InlineData("two quick clicks in one frame", "0200", "0000", true, "0100")]
    [InlineData("quick click, then a slow one", "010100", "000110", true, "010110")]
    [InlineData("pointer outside the window", "0100", "0000", false, "0000")]
    [InlineData("held down while the pointer is off the window", "0000", "0110", false, "0110")]
    public void The_pointer_is_down_for_every_press_and_up_between_two(
        string situation, string rawPresses, string deviceDown, bool overWindow, string expected)
    {
        // One instance serves the whole row, because an answer depends on earlier frames: in
        // 011000 the second press comes out one frame late, after an up frame that keeps the two
        // apart.
        var merge = new PointerPressMerge();
        var pointer = "";

        // A digit is the number of presses in that frame, so '2' means two at once. The strings of
        // a row must be equally long.
        for (var frame = 0; frame < rawPresses.Length; frame++)
            pointer += merge.Next(rawPresses[frame] - '0', deviceDown[frame] == '1', overWindow) ? '1' : '0';

        Assert.True(expected == pointer, $"{situation}: the pointer went {pointer}, not {expected}");
    }
}
