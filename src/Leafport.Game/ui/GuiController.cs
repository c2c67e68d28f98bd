namespace Leafport.Game.Ui;

/// <summary>The only way that panels are opened, found, hidden and closed. A panel is found by its template, never by a name.</summary>
public sealed partial class GuiController : Component, ISingleton, IFrame
{
    /// <summary>Toasts and flying icons draw over every panel.</summary>
    public const int FeedbackLayer = 30;

    private const float ShrinkScale = 0.7f;
    private const float ShrinkSeconds = 0.1f;
    private const float PunchSeconds = 0.5f;

    private readonly List<Panel> _openedPanels = [];
    private readonly List<Panel> _openedDoNotDestroyPanels = [];

    /// <summary>Parent of every panel and toast.</summary>
    public ScreenCanvas CanvasOverlay { get; } = new(nameof(CanvasOverlay), order: 10);

    /// <summary>The level-up panel, which stands outside the lists so that closing everything leaves it alone.</summary>
    public Panel? PanelInPrivateView { get => field.Alive(); set; }

    /// <summary>Whether the rate-us panel may still be offered in this run.</summary>
    public bool IsAvailableRateUs { get; set; }

    public IReadOnlyList<Panel> OpenedPanels => Prune(_openedPanels);

    /// <summary>The frame in which a panel was last made to be shown, whose frames the launch's rehearsals leave alone; null before any.</summary>
    public long? LastOpenedFrame { get; private set; }

    /// <summary>Opens a panel the usual way, or shows the open one again, and hands it over to be initialised.</summary>
    public T Open<T>(Template<T> template) where T : Panel => (T)ShowPanel(template);

    public Panel ShowPanel(Template template, bool isSendUpdateMessage = false, bool isOpenWithPunchScale = true,
        bool dontDestroyAfterPanelsClear = false)
    {
        var list = dontDestroyAfterPanelsClear ? _openedDoNotDestroyPanels : _openedPanels;
        FoldOpenGroups();
        if (Find(list, template) is { } shown)
        {
            shown.IsActive = true;
            if (isSendUpdateMessage)
            {
                shown.RemoteUpdateData();
            }

            KeepBelowEventRewards(shown);
            return shown;
        }

        var panel = (Panel)template.Instantiate(CanvasOverlay);
        LastOpenedFrame = World.Current.FrameCount;
        KeepBelowEventRewards(panel);
        list.Add(panel);
        GameEventsController.instance?.m_OpenPanelEvent.Invoke(template.Name);
        ReportShown(template.Name);
        Punch(panel, isOpenWithPunchScale);
        return panel;
    }

    public T ShowPanelInPrivate<T>(Template<T> template) where T : Panel
    {
        var panel = template.Instantiate(CanvasOverlay);
        LastOpenedFrame = World.Current.FrameCount;
        PanelInPrivateView = panel;
        ReportShown(template.Name);
        Punch(panel, true);
        return panel;
    }

    /// <summary>The open panel of that template, shown or hidden.</summary>
    public T? GetPanelOnScreen<T>(Template<T> template) where T : Panel => GetPanelOnScreen((Template)template) as T;

    public Panel? GetPanelOnScreen(Template template) => Find(_openedPanels, template) ?? Find(_openedDoNotDestroyPanels, template);

    public bool IsPanelOnScreen(Template template) => Find(_openedPanels, template) is not null;

    public bool IsAnyPanelOnScreenExceptTargets(params Template[] templates) =>
        OpenedPanels.Any(panel => !templates.Any(template => IsOf(panel, template)));

    public void ClosePanel(Template template, bool isForceDestroy = false)
    {
        if (Find(_openedPanels, template) is { } panel)
        {
            ClosePanel(panel, isForceDestroy);
        }
    }

    /// <summary>Closes that open panel; one that is not in the list of open panels is left alone.</summary>
    public void ClosePanel(Panel panel, bool isForceDestroy = false)
    {
        if (Prune(_openedPanels).Contains(panel))
        {
            Close(panel, isForceDestroy || panel.ClosesAtOnce, panel.TemplateName);
        }
    }

    public void HidePanel(Template template)
    {
        foreach (var panel in new[] { Find(_openedPanels, template), Find(_openedDoNotDestroyPanels, template) })
        {
            if (panel is { StaysWhenHidden: false })
            {
                panel.IsActive = false;
            }
        }
    }

    public void CloseAllOpenedPanels() => CloseAllOpenedPanelsExceptTargets([]);

    public void CloseAllOpenedPanelsExceptTarget(Template template, bool isForceDestroy = false) =>
        CloseAllOpenedPanelsExceptTargets([template], isForceDestroy);

    public void CloseAllOpenedPanelsExceptTargets(IReadOnlyList<Template> templates, bool isForceDestroy = false)
    {
        foreach (var panel in OpenedPanels.Where(panel => !templates.Any(template => IsOf(panel, template))).ToList())
        {
            Close(panel, isForceDestroy, panel.Name);
        }
    }

    /// <summary>The small store for a currency that ran short; short of buds, which nothing sells, it shows where they are earned.</summary>
    public void ShowMiniStorePanel(CurrenciesIds currency)
    {
        if (!FreeStoreItems.IsStoreLoaded)
        {
            Tell(LocalizedMessages.StoreUnavailable.Text);
        }
        else if (currency is CurrenciesIds.Currency01 or CurrenciesIds.Currency02)
        {
            ((PanelBudMiniStore)ShowPanel(SettingsGui.PanelBudMiniStore)).Init(currency);
        }
        else if (currency == CurrenciesIds.Currency05)
        {
            ShowPanel(SettingsGui.PanelFertilizerMiniStore);
        }
    }

    public void OnFrame()
    {
        FoldGroups();
        FitRightColumn();
        FitLeftColumns();
        GiveWayToPanels();
        if (World.Current.Input.WasKeyPressed(Key.Escape) && AdPoster.instance is null)
        {
            OnEscape();
        }
    }

    /// <summary>
    /// As on any desktop: Escape first calls off a drag, then folds an open pop-up of the HUD, then closes the panel on top, as
    /// its close button would (a panel that shows none stays), or steps back out of the mansion, and only with nothing open
    /// asks whether to leave.
    /// </summary>
    private void OnEscape()
    {
        if (World.Current.Input.CancelDrag())
        {
            return;
        }

        var isFolded = false;
        foreach (var open in CanvasOverlay.GetAllInChildren<IFoldOut>().Where(foldOut => foldOut.IsOpen).ToList())
        {
            open.Fold();
            isFolded = true;
        }

        if (isFolded)
        {
            return;
        }

        if (TopPanel() is { } top)
        {
            top.OnEscape();
        }
        else if (LuxuryMansionController.instance is { IsCustomizationMode: true } mansion)
        {
            // The mansion's grounds are a room of their own without a panel: Escape is their way out, a step at a time, and
            // while the staff dance or the way out is still locked after coming in, it waits rather than asks to leave the game.
            if (mansion.GetUiView().LuxuryExitButton is { IsActiveInHierarchy: true, CanPress: true, IgnoresInput: false } wayOut)
            {
                wayOut.Click();
            }
        }
        else
        {
            Open(SettingsGui.PanelQuitGame);
        }
    }

    // The one drawn on top of those that show a card, dim the screen, put their buttons around it or name a button for Escape
    // (the planting tray), kept ones too (the fair's prizes): a panel is drawn in the order of the overlay's children, whichever
    // list holds it.
    private Panel? TopPanel()
    {
        Panel? top = null;
        foreach (var panel in Prune(_openedPanels).Concat(Prune(_openedDoNotDestroyPanels)))
        {
            if (panel is { IsActiveInHierarchy: true, IsClosing: false } && (panel.HasCard || panel.IsModal || panel.IsScreenEdge || panel.EscapeButton is not null)
                && (top is null || panel.SiblingIndex > top.SiblingIndex))
            {
                top = panel;
            }
        }

        return top;
    }

    protected override void OnCreated()
    {
        Node.Add(CanvasOverlay);
        BuildHud();
        Node.AddComponent<DropViewController>();
        Node.AddComponent<NotificationsBottomScreenController>();
    }

    private static void Punch(Panel panel, bool isWanted)
    {
        if (isWanted && panel.OpeningPunch > 0)
        {
            // The spring is too quick to see its pictures sharpen, so they keep the sizes rehearsed for the panel at rest.
            panel.PunchScale(panel.OpeningPunch, PunchSeconds, keepsPictureSizes: true);
        }
    }

    private static List<Panel> Prune(List<Panel> list)
    {
        list.RemoveAll(static panel => panel.IsDoomed);
        return list;
    }

    private static Panel? Find(List<Panel> list, Template template)
    {
        foreach (var panel in Prune(list))
        {
            if (IsOf(panel, template))
            {
                return panel;
            }
        }

        return null;
    }

    // A stand-in's template is made afresh each time it is asked for, so the instance's name is what ties it to its template.
    private static bool IsOf(Panel panel, Template template) => panel.Name == template.InstanceName;

    private static void ReportShown(string name) =>
        AnalyticsController.Current.TrackShowUiPanel(name, SettingsPlayer.Current.GetPlayerLevel());

    private static void ReportClosed(string name) =>
        AnalyticsController.Current.TrackCloseUiPanel(name, SettingsPlayer.Current.GetPlayerLevel());

    private void Close(Panel panel, bool atOnce, string reportedName)
    {
        _openedPanels.Remove(panel);
        panel.BeginClosing();
        // The scale its pictures are made for, which is the panel's at rest while its opening spring still runs.
        var pictureScale = panel.Scale.X * panel.SettlingScale;
        panel.KillTweens();
        if (atOnce || !panel.IsActive)
        {
            panel.Destroy();
        }
        else
        {
            // Too quick to see its pictures change, the shrink keeps them at the sizes they have: made at each size it passed
            // through, a panel closed in its spring began its largest pictures again a size up (the map's two sheets of the
            // town, 5.4 MB), and one closed at rest a size down, to be drawn by nothing but a panel going away.
            panel.TweenScaleKeepingPictures(ShrinkScale, ShrinkSeconds, pictureScale).SetEase(Ease.Linear);
            panel.AddComponent(new SelfDestroy(ShrinkSeconds));
        }

        ReportClosed(reportedName);
    }

    private void KeepBelowEventRewards(Panel panel)
    {
        if (IsOf(panel, SettingsGui.CustomerArrival) && MiniLocationGameController.instance is not null
            && IsPanelOnScreen(SettingsGui.MiniLocationPanelRewards))
        {
            panel.SiblingIndex = CanvasOverlay.Children.Count - 2;
        }
    }
}
