/*
 * Checks which ways of changing a dropdown's value from code reach its Changed listeners.
 */
namespace Pellwick.Engine.Tests.UI;

public sealed class DropdownTests : InterfaceFixture
{
    [Fact]
    public void A_drop_down_set_from_code_tells_its_listeners_unless_told_not_to()
    {
        var heard = new List<int>();
        var dropdown = Box(Root, 200, 60, new Image()).Add(new Dropdown());
        dropdown.Changed += heard.Add;
        dropdown.SetOptions("Level", "Grade", "Name");

        dropdown.Value = 2;
        dropdown.SetSilently(1);
        dropdown.Value = 1;
        // With one option left, index 1 no longer exists, so the value falls to 0 without telling
        // the listeners.
        dropdown.SetOptions("Level");
        Assert.Equal([2], heard);
        Assert.Equal(0, dropdown.Value);
    }
}
