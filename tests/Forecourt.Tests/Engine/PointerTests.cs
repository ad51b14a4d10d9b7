/*
 * Presses, drags and wheels the pointer over small scenes and checks which objects answer.
 * Handlers add words to the inherited Trace, and AssertTrace compares that list and starts it
 * afresh, so each assertion covers only what happened since the one before. Click and Drag send a
 * press and a release with no frame between them; the wheel glides and so needs ticks.
 */
namespace Forecourt.Tests.Engine;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 Spot = new(150);

    /// <summary>
    /// Each entry puts the button out of reach by way of the group that holds it. "masked out", for
    /// example, shrinks the group to 120 units, so the click at 150 falls outside the mask.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> Obstacles = new()
    {
        ["hidden"] = group => group.SetActive(false),
        ["faded out"] = group => group.Alpha = 0,
        ["not interactable"] = group => group.Interactable = false,
        ["destroyed"] = group => group.Destroy(),
        ["masked out"] = group => group.Masked().Sized(120),
        ["scene replaced"] = _ => SceneManager.Current.Load("Empty"),
        ["covered"] = group =>
            group.Parent!.AddChild(new SceneObject("Popup") { BlocksPointer = true, SortingOrder = 1 }),
    };

    public static TheoryData<string> ObstacleNames => [.. Obstacles.Keys];

    [Theory]
    [MemberData(nameof(ObstacleNames))]
    public void What_is_out_of_reach_takes_no_click_even_if_it_was_pressed_in_time(string obstacle)
    {
        var group = Place(At(0, 0, 500, 500).Holding(Clickable(At(100, 100, 100, 100, "button"))));
        // This click proves the button reachable, so the empty trace at the end is due to the
        // obstacle alone.
        Click(Spot);
        AssertTrace("button");

        // The obstacle comes between press and release, so reach has to be judged again on
        // release; the click after that tries a fresh press.
        Stage.Pointer.Down(Spot);
        Obstacles[obstacle](group);
        Stage.Pointer.Up(Spot);
        Click(Spot);

        AssertTrace("");
    }

    [Fact]
    public void The_topmost_object_takes_the_click_by_layer_and_then_by_order()
    {
        var first = Place(Clickable(At(100, 100, 100, 100, "first")));
        Place(Clickable(At(100, 100, 100, 100, "second")));
        // The picture is placed last but handles no clicks, so they pass through to the button
        // below.
        Place(At(100, 100, 100, 100, "picture").With(new Box()));
        Click(Spot);

        first.SortingOrder = 1;
        Click(Spot);

        AssertTrace("second first");
    }

    [Fact]
    public void Objects_passed_over_and_all_within_them_hide_nothing_from_the_search()
    {
        var button = Place(Clickable(At(100, 100, 100, 100, "button")));
        var cover = Place(At(0, 0, 500, 500, "cover").Holding(Clickable(At(100, 100, 100, 100, "inner"))));
        cover.SortingOrder = 1;

        Assert.Equal("inner", Stage.Pointer.ObjectAt(Spot)?.Name);
        Assert.Equal(button, Stage.Pointer.ObjectAt(Spot, cover));
        Assert.Null(Stage.Pointer.ObjectAt(Spot, cover, button));
    }

    [Fact]
    public void A_press_released_elsewhere_is_no_click()
    {
        Place(Clickable(At(100, 100, 100, 100, "pressed")));
        Place(Clickable(At(300, 100, 100, 100, "released")));

        Drag(Spot, new Vector2(350, 150));

        AssertTrace("");
    }

    [Fact]
    public void A_drag_scrolls_a_list_and_presses_nothing_but_a_shaky_click_still_counts()
    {
        var list = PlaceList();

        // Five units still count as a click, on row1, which spans 100 to 200. The drag of 100
        // scrolls by as much, and the same point then lies at 250 in the content, on row2.
        Drag(Spot, Spot - new Vector2(0, 5));
        AssertTrace("row1");

        Drag(Spot, Spot - new Vector2(0, 100));
        AssertTrace("");
        Click(Spot);
        AssertTrace("row2");
        Assert.Equal(100, list.Offset);
    }

    [Fact]
    public void The_wheel_glides_to_the_end_and_no_further_and_a_row_can_be_revealed()
    {
        var list = PlaceList();

        Stage.Pointer.Wheel(Spot, -20);
        Tick(100);
        // Ten rows of 100 in a view of 300 leave 700 to scroll.
        Assert.Equal(700, list.Offset);

        ScrollView.Reveal(list.Content.Children[2]);
        Assert.Equal(200, list.Offset);
    }

    [Fact]
    public void A_dragged_object_is_dropped_on_what_lies_under_the_pointer()
    {
        Place(At(100, 100, 100, 100, "piece")).Add(new DragAndDrop(Trace));
        Place(At(300, 100, 100, 100, "tray")).Add(new DragAndDrop(Trace));

        Drag(Spot, new Vector2(350, 120));

        // The pointer goes from y 150 to 120, yet the delta is 30: it counts upwards as positive,
        // while positions grow downwards.
        AssertTrace("moved(200,30) piece>tray");
    }

    [Fact]
    public void One_toggle_of_a_group_is_on_and_a_second_click_leaves_it_on()
    {
        List<Toggle> group = [];
        foreach (var x in (int[])[100, 300])
            Place(At(x, 100, 100, 100)).Add(new Toggle { Mark = new SceneObject("Mark"), Group = group });

        Click(new Vector2(350, 150));
        Click(Spot);
        Click(Spot);

        // The toggles have put themselves into the list, in the order they were placed.
        Assert.Equal([true, false], group.Select(toggle => toggle.Mark.ActiveSelf));
    }

    private SceneObject Clickable(SceneObject node)
    {
        node.Add(new Button()).Clicked += () => Trace.Add(node.Name);
        return node;
    }

    private ScrollView PlaceList()
    {
        var rows = Enumerable.Range(0, 10).Select(i => Clickable(new SceneObject($"row{i}").High(100)));
        var content = new SceneObject("Rows").With(new ColumnStack()).Holding(rows);
        return Place(At(0, 0, 500, 300).Holding(content)).Add(new ScrollView { Content = content });
    }

    private void Click(Vector2 point) => Drag(point, point);

    private void Drag(Vector2 from, Vector2 to)
    {
        Stage.Pointer.Down(from);
        Stage.Pointer.Up(to);
    }

    private sealed class DragAndDrop(List<string> trace) : Component, IDragHandler, IDropHandler
    {
        public void OnDrag(PointerEvent pointer) => trace.Add($"moved({pointer.Delta.X},{pointer.Delta.Y})");

        public void OnDrop(PointerEvent pointer) => trace.Add($"{pointer.Dragged!.Name}>{Object.Name}");
    }
}
