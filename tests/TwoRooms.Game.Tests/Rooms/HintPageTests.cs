using TwoRooms.Engine.Components;
using TwoRooms.Game.Tests.Menu;
using TwoRooms.Game.Ui;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>The rooms' hint pages: one per step of each room's chain, room 1's first, paged in the rooms through the menu.</summary>
public class HintPageTests
{
    [Fact]
    public void The_hints_of_a_room_are_room_1s_twelve_then_room_2s_ten_in_order()
    {
        using var folder = new StoreFolder();
        var host = MenuTests.AcceptOffer(Rooms.NewGame(folder)).Step();
        var screen = host.Get<HintScreen>("HintScreen");
        Assert.Equal("22", host.Get<UiText>("PageCount").Text);

        var pages = new List<string> { screen.sp.Sprite!.Path };
        for (var i = 1; i < 22; i++)
        {
            host.TapObject("NextArrow").Step();
            pages.Add(screen.sp.Sprite!.Path);
        }

        Assert.Equal(Enumerable.Range(1, 22).Select(n => $"Hint/Hint{n:00}"), pages);
    }
}
