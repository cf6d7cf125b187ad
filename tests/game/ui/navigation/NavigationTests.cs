/*
 * Sends key taps and pad presses through the game's bindings to a UIController, and checks where
 * SelectableUIScript.currentSelect ends up and which hooks ran on the way. The constructor builds
 * the nodes, instantiates the input services, links the graph, opens the screen, and only then
 * hides the nodes that moves must pass over. Node and GroupNode note their hooks in Journal, so a
 * test reads the order of events from Journal.Lines. The scroll tests share a view 100 high over
 * content of 300, which leaves 200 to scroll.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A settings-like graph driven by real keys and a pad: a row A B and a group G of two; under A a hidden node
/// and then Y; under Y a scroll view of six rows S0 to S5, then Z; left of A a ring of two hidden nodes.
/// </summary>
public sealed class NavigationTests : UITest
{
    private const float RowHeight = 50f;
    private const float ViewHeight = 100f;

    private readonly Dictionary<string, SelectableUIScript> nodes = [];
    private UIController controller = null!;
    private UIScrollScript scroller = null!;
    private ScrollRect scroll = null!;

    public NavigationTests()
    {
        UseGameContent();
        Input.UseBindings(GameBindings.Load());
        StartWith((b, canvas) =>
        {
            var screen = Rect(b, canvas, "Settings", Canvas.Size);
            controller = Element<UIController>(screen, RegisteredUIID.CONFIG_SCREEN, 0.2f, 0.2f);
            controller.dontHaveChild = false;
            foreach (var name in new[] { "A", "B", "Hidden", "Y", "Z", "Ring1", "Ring2" })
                Add(Rect(b, screen, name, new Vector2(40, 16)));
            foreach (var name in new[] { "A", "B" })
            {
                nodes[name].SceneObject.AddComponent<UIImage>();
                nodes[name].SceneObject.AddComponent<Button>();
            }
            var group = Rect(b, screen, "G", new Vector2(80, 16)).AddComponent<GroupNode>();
            (group.DCActive, group.parentUIID) = (true, RegisteredUIID.CONFIG_SCREEN);
            nodes["G"] = group;
            // Entry from the left or the top goes to G1, entry from the right or the bottom to G2.
            group.childLeft = group.childTop = Add(Rect(b, group.SceneObject, "G1", new Vector2(40, 16)));
            group.childRight = group.childBottom = Add(Rect(b, group.SceneObject, "G2", new Vector2(40, 16)));
            BuildScroll(b, screen);
        });
        SceneObject.Instantiate(Assets.Load<Template>("templates/InputServices")!);
        Link("A", right: "B");
        Link("B", right: "G");
        Link("G1", right: "G2");
        // This link runs one way: left of G1 is B, but right of B is still G, so a move in passes
        // through the group and a move out skips it.
        nodes["G1"].left = nodes["B"];
        Link("A", down: "Hidden");
        Link("Hidden", down: "Y");
        (nodes["A"].left, nodes["Ring1"].left, nodes["Ring2"].left) = (nodes["Ring1"], nodes["Ring2"], nodes["Ring1"]);
        (scroller.up, scroller.down) = (nodes["Y"], nodes["Z"]);
        // Threads the rows into the up and down links between Y and Z, so the scroller's children,
        // up and down have to be set before this call.
        scroller.ResetUp();
        controller.defaultStart = nodes["A"];
        RunFrames(2);
        Receptor.ChangeLockPattern(RequestLockPatternID.CONFIG);
        Panels.ChangeActive(RegisteredUIID.CONFIG_SCREEN, true);
        Seconds(0.25f);
        // Hidden only after the opening, since nodes with this parentUIID are shown along with the
        // screen and would come back.
        foreach (var name in new[] { "Hidden", "Ring1", "Ring2" })
            nodes[name].SceneObject.SetActive(false);
        // The opening selected A and left its notes; the tests start from an empty journal with A
        // selected.
        Journal.Lines.Clear();
    }

    private static string? Selected => SelectableUIScript.currentSelect?.SceneObject.Name;

    private SelectableUIScript Add(SceneObject obj)
    {
        var node = obj.AddComponent<Node>();
        node.Label = obj.Name;
        // The nodes show and hide with the screen they stand on.
        (node.DCActive, node.parentUIID) = (true, RegisteredUIID.CONFIG_SCREEN);
        nodes[obj.Name] = node;
        return node;
    }

    private void BuildScroll(CodeTemplate.Builder b, SceneObject screen)
    {
        var view = Rect(b, screen, "View", new Vector2(100, ViewHeight));
        scroll = view.AddComponent<ScrollRect>();
        scroller = view.AddComponent<UIScrollScript>();
        scroller.scroll = scroll;
        var content = Rect(b, view, "Content", new Vector2(0, 6 * RowHeight));
        var contentRect = content.GetComponent<RectTransform>()!;
        (contentRect.AnchorMin, contentRect.AnchorMax, contentRect.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        scroll.Content = contentRect;
        for (var i = 0; i < 6; i++)
        {
            var row = Rect(b, content, "S" + i, new Vector2(0, RowHeight));
            var rect = row.GetComponent<RectTransform>()!;
            (rect.AnchorMin, rect.AnchorMax) = (new(0, 1), new(1, 1));
            // Offsets are measured down from the top of the content, so the centre of S0 is at -25
            // and that of S5 at -25 - 250 = -275.
            rect.AnchoredPosition = new Vector2(0, -RowHeight / 2 - RowHeight * i);
            scroller.children.Add(Add(row));
        }
    }

    /// <summary>
    /// Links both ways, right with left and down with up; a null direction leaves its links as they
    /// are.
    /// </summary>
    private void Link(string from, string? right = null, string? down = null)
    {
        var node = nodes[from];
        if (right is not null)
            (node.right, nodes[right].left) = (nodes[right], node);
        if (down is not null)
            (node.down, nodes[down].up) = (nodes[down], node);
    }

    // A tap shows as held for a frame and let go the next; the next tap comes after that.
    private void Tap(Key key)
    {
        Host.Input.Tap(key);
        RunFrames(2);
    }

    /// <summary>
    /// Walks the down links from Y and marks a name with ! when the next node's up does not lead
    /// back to it, so a list without marks proves both directions. The limit of 20 ends the walk if
    /// the links form a ring.
    /// </summary>
    private List<string> Chain()
    {
        var names = new List<string>();
        for (var n = nodes["Y"]; n is not null && names.Count < 20; n = n.down)
            names.Add(n.SceneObject.Name + (n.down is { } d && d.up != n ? "!" : ""));
        return names;
    }

    [Fact]
    public void Keys_move_the_selection_in_four_directions_over_hidden_nodes_and_into_a_group_from_its_side()
    {
        Assert.Equal("A", Selected);
        Tap(Key.Right);
        Tap(Key.Right);
        // Entered from the left, the group takes the selection and hands it on to its left child.
        Assert.Equal(["A.deselect", "B.select LEFT", "B.deselect", "G.select LEFT", "G1.select LEFT"], Journal.Lines);
        Tap(Key.Right);
        Assert.Equal("G2", Selected);
        Tap(Key.Left);
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal("A", Selected);

        Journal.Lines.Clear();
        Tap(Key.Down);
        Assert.Equal(["A.deselect", "Y.select TOP"], Journal.Lines);
        Tap(Key.Up);
        Assert.Equal(("A", "A.select BOTTOM"), (Selected, Journal.Lines[^1]));
    }

    [Fact]
    public void A_move_round_a_ring_of_hidden_nodes_leaves_the_selection_and_selecting_the_selected_node_runs_both_hooks()
    {
        // Ring1 and Ring2 point left to each other and both are hidden, so the search has to give
        // up instead of going round for ever.
        Tap(Key.Left);
        Assert.Equal("A", Selected);
        Assert.Empty(Journal.Lines);

        nodes["A"].Select(SelectableUIScript.InDirect.SELF);
        Assert.Equal(["A.deselect", "A.select SELF"], Journal.Lines);
    }

    [Fact]
    public void The_scroll_view_follows_the_selection_into_its_rows_and_keeps_its_place_when_it_leaves()
    {
        Assert.Equal(["Y", "S0", "S1", "S2", "S3", "S4", "S5", "Z"], Chain());
        scroll.VerticalNormalizedPosition = 1f;
        nodes["Y"].Select(SelectableUIScript.InDirect.SELF);
        Tap(Key.Down);
        Seconds(0.55f);
        Assert.Equal(("S0", 0.8f), (Selected, scroll.VerticalNormalizedPosition));
        for (var i = 0; i < 3; i++)
            Tap(Key.Down);
        Seconds(0.55f);
        Assert.Equal("S3", Selected);
        // Three rows further down is 150 of the 200 that can scroll, which is 0.75 less than the
        // 0.8 of S0.
        Assert.Equal(0.05f, scroll.VerticalNormalizedPosition, 0.001f);
        for (var i = 0; i < 3; i++)
            Tap(Key.Down);
        Seconds(0.55f);
        Assert.Equal(("Z", "S5"), (Selected, scroller.focus?.SceneObject.Name));
        // By the same step S5 would come out at 0.05 - 100 / 200, below zero, and is held at the
        // bottom. Going on to Z moves neither the focus nor the view.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);

        scroller.ResetUp();
        Assert.Equal(["Y", "S0", "S1", "S2", "S3", "S4", "S5", "Z"], Chain());
    }

    /// <summary>
    /// Content of 80 or 100 has nothing to scroll in a view of 100; at exactly 100 the overhang is
    /// 0, which no position can be divided by.
    /// </summary>
    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(ViewHeight, 0f)]
    [InlineData(6 * RowHeight, 0.8f)]
    public void A_content_no_taller_than_its_view_always_scrolls_to_zero(float contentHeight, float expected)
    {
        scroll.Content!.SizeDelta = new Vector2(0, contentHeight);
        Assert.Equal(expected, UIScrollScript.ScrollToCore(scroll, nodes["S0"], 0f), 0.001f);
    }

    [Fact]
    public void The_pad_presses_the_selected_node_and_its_release_selects_and_lets_go_of_it()
    {
        var pad = Host.Input.PlugPad();
        Host.Input.Press(pad, PadButton.South);
        RunFrames(1);
        Assert.Equal(["A.down"], Journal.Lines);
        Assert.Equal(SelectionState.Pressed, nodes["A"].selectable!.HeldLook);
        // The release runs a full deselect and select before the up hook, even though A is
        // selected already.
        Host.Input.Release(pad, PadButton.South);
        RunFrames(1);
        Assert.Equal(["A.down", "A.deselect", "A.select SELF", "A.up"], Journal.Lines);
        Assert.Equal(SelectionState.Highlighted, nodes["A"].selectable!.HeldLook);
    }

    [Fact]
    public void A_node_that_keeps_its_pressed_look_keeps_it_when_the_selection_moves_on()
    {
        var (a, b) = (nodes["A"].selectable!, nodes["B"].selectable!);
        nodes["B"].pressedState = true;
        Assert.Equal(SelectionState.Highlighted, a.HeldLook);
        Tap(Key.Right);
        // A loses the selection and falls to Disabled, the look of an unselected node; after the
        // move back, B's pressedState keeps it from doing the same.
        Assert.Equal((SelectionState.Disabled, SelectionState.Pressed), (a.HeldLook, b.HeldLook));
        Tap(Key.Left);
        Assert.Equal((SelectionState.Highlighted, SelectionState.Pressed), (a.HeldLook, b.HeldLook));
    }

    [Fact]
    public void A_closed_controller_no_longer_moves_the_selection()
    {
        Panels.ChangeActive(RegisteredUIID.CONFIG_SCREEN, false);
        Seconds(0.25f);
        Tap(Key.Right);
        // currentSelect is static and the closing does not clear it, so A stays selected while the
        // key goes nowhere.
        Assert.Equal("A", Selected);
        Assert.Null(controller.player);
    }

    [Fact]
    public void A_frame_of_an_open_controller_over_a_scroll_view_makes_no_garbage()
    {
        nodes["S2"].Select(SelectableUIScript.InDirect.SELF);
        // Lets the selection and the scroll towards S2 settle, so that only steady frames are
        // measured.
        Seconds(1f);
        Assert.Equal(0, Allocations.Steady(() => RunFrames(30)));
    }
}
