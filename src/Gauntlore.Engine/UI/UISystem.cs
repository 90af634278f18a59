namespace Gauntlore.Engine.UI;

/// <summary>A control that has work to do each frame, once the layouts have settled.</summary>
internal interface IUIStep
{
    void Step();
}

/// <summary>The live parts of a world's UI, and their turns in the frame.</summary>
internal sealed class UISystem
{
    // One layout's result can resize another that it does not drive, through anchors.
    private const int MostLayoutPasses = 6;

    private readonly HashSet<LayoutDriver> drivers = [];
    private readonly List<(int Depth, LayoutDriver Driver)> unsettled = [];
    private readonly List<Canvas> layers = [];
    private readonly LayoutEdits edits = World.Current.SceneList.LayoutEdits;

    // The count of edits when every layout was last found settled; none until then.
    private int? settledAt;

    public UISystem()
    {
        // The queue takes its own turn in the input phase when it is made, and that must come before ours.
        World.Get<InputQueue>();
        World.Current.On(FramePhase.Input, TakeInput);
        World.Current.On(FramePhase.Layout, Settle);
    }

    public List<Canvas> Canvases { get; } = [];
    public IReadOnlyCollection<LayoutDriver> Drivers => drivers;
    public List<IUIStep> Steppers { get; } = [];
    public List<Toggle> Toggles { get; } = [];
    public TextField? Focus { get; set; }
    public int LayoutsRebuilt { get; private set; }

    /// <summary>The canvases that sort themselves, back to front.</summary>
    public List<Canvas> Layers()
    {
        layers.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.SortsItself && !canvas.IsRoot)
                continue;
            var place = layers.Count;
            while (place > 0 && layers[place - 1].SortOrder > canvas.SortOrder)
                place--;
            layers.Insert(place, canvas);
        }
        return layers;
    }

    public void SettleLayouts()
    {
        for (var pass = 0; pass < MostLayoutPasses && FindUnsettled(); pass++)
        {
            foreach (var (_, driver) in unsettled)
            {
                Layout.ArrangeTree(driver.Object);
                driver.SettledStamp = StampOf(driver);
                driver.StampedVersion = driver.Object.LayoutVersion;
                LayoutsRebuilt++;
            }
        }
    }

    public void AddDriver(LayoutDriver driver)
    {
        if (drivers.Add(driver))
            edits.Add();
    }

    public void RemoveDriver(LayoutDriver driver)
    {
        if (drivers.Remove(driver))
            edits.Add();
    }

    private static int StampOf(LayoutDriver driver)
    {
        var stamp = new HashCode();
        Layout.Stamp(driver.Object, ref stamp);
        return stamp.ToHashCode();
    }

    private bool FindUnsettled()
    {
        unsettled.Clear();
        // Looking them over changes nothing that they read, so with no edit since they were last all settled
        // they still are.
        var count = edits.Count;
        if (settledAt == count)
            return false;
        foreach (var driver in drivers)
        {
            var obj = driver.Object;
            if (driver.IsCheckedAsItStands(obj))
                continue;
            if (obj.Rect == null || Layout.IsArrangedByParent(obj) || Layout.EnabledDriver(obj) != driver)
                driver.SettledStamp = null;
            else if (driver.SettledStamp == null || driver.StampedVersion != obj.LayoutVersion)
            {
                // Nothing that the stamp reads has changed where the version has not grown.
                if (driver.SettledStamp == StampOf(driver))
                    driver.StampedVersion = obj.LayoutVersion;
                else
                {
                    unsettled.Add((DepthOf(obj), driver));
                    driver.ForgetChecked();
                    continue;
                }
            }
            driver.MarkChecked(obj);
        }
        unsettled.Sort(static (a, b) => a.Depth - b.Depth);
        settledAt = unsettled.Count == 0 ? count : null;
        return unsettled.Count > 0;
    }

    private static int DepthOf(SceneObject obj) => obj.Parent == null ? 0 : 1 + DepthOf(obj.Parent);

    private void TakeInput()
    {
        FitCanvases();
        for (var i = 0; i < Input.KeyStrokes.Count && Focus != null; i++)
            Focus.Take(Input.KeyStrokes[i]);
        World.Get<PointerRouter>().Route();
    }

    private void Settle()
    {
        FitCanvases();
        SettleLayouts();

        using var steppers = Scratch<IUIStep>.Borrow();
        steppers.List.AddRange(Steppers);
        foreach (var stepper in steppers.List)
        {
            if (stepper is Component { IsRunning: true })
                Log.Guard(static running => running.Step(), stepper);
        }
    }

    private void FitCanvases()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].FitScreen();
    }
}
