namespace Gauntlore.Client.Onboarding;

/// <summary>
/// One pack bought with fragments: the shop shows fragments' prices with only that pack to press, the step is done
/// with the purchase, and a word once its cards are turned closes the pack and the shop.
/// </summary>
public sealed class FragmentsIntro3 : OnboardingStep
{
    public sealed class FragmentsIntro3Config : OnboardingStepConfig
    {
        public string pack = "";
    }

    /// <summary>The config id of the pack to buy, which lives with the shop.</summary>
    public string pack = "";

    private BaseShopPack? Pack =>
        pack != "" && ConfigResourceManager.HasInstance
            ? ConfigResourceManager.Instance.GetResource<BaseShopPack>(pack)
            : null;

    [Runtime]
    public bool ShopAlreadySet;

    public override ConfigBase GetConfig() => ConfigMapper.Export<FragmentsIntro3Config>(this);

    public override void LoadConfig(object record) => ConfigMapper.Import<FragmentsIntro3Config>(this, record);

    public override void ApplyConfigPatches() => ConfigPatchManager.Patch(this);

    public override bool AllowUIDuringShop() => true;

    // After a restart the lesson takes up again from the map, once the day's calendar has had its turn.
    public override bool SendEvent(string eventName) =>
        !(eventName == "Map" && !CalendarFirst.HasHadItsTurn(Player)) && Forward(eventName);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "SilverPackActive":
                if (!FragmentsLesson.ShopIsOpen)
                    FragmentsLesson.OpenTheShop();
                else
                {
                    ShopUI.Instance.Refresh();
                    EnablePackOnly();
                    ShopAlreadySet = true;
                    CreateNextMessageUI();
                }
                break;
            case "BoughtPack":
                OnboardingManager.CompleteStep(this);
                break;
            case "AllCardsRevealed":
                CreateNextMessageUI(() => SM.SendEvent("Finish"));
                break;
            case "Finished":
                DestroyUIElement();
                FragmentsLesson.GiveTheShopBack();
                Object.Destroy();
                if (CardOpeningUI.IsActive)
                    CardOpeningUI.Instance.SM.SendEvent("Deactivate");
                if (Shop.HasInstance && Shop.Instance.SM != null)
                    Shop.Instance.SM.SendEvent("Close");
                break;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (State != "SilverPackActive" || ShopAlreadySet || !FragmentsLesson.ShopIsOpen)
            return;
        // Chosen while the price buttons still answer, so that each shows which is on.
        ShopUI.Instance.SelectCurrency(Globals.ECurrency.Fragments);
        EnablePackOnly();
        ShopAlreadySet = true;
        CreateNextMessageUI();
    }

    /// <summary>Only the lesson's pack can be pressed, and its prices stay in fragments.</summary>
    public void EnablePackOnly()
    {
        var screen = ShopUI.Instance;
        var wanted = Pack;
        FragmentsLesson.HoldTheWaysOut(screen, premiumTimeToo: false);
        screen.fragmentsPricesButton.Interactable = false;
        foreach (var child in screen.itemsList.Children)
        {
            if (!child.TryGet<ShopPackButton>(out var entry))
                continue;
            if (wanted == null || entry.Pack == null || entry.Pack.Id != wanted.Id)
                DisableButton(child);
            else
            {
                if (child.Children.Count > 0)
                    AddPulse(child.Children[^1]);
                entry.button.Clicked.Add(DestroyUIElement);
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (FragmentsLesson.Screen is var screen && screen != null)
            foreach (var entry in screen.itemsList.GetAllInChildren<ShopPackButton>(includeInactive: true))
                entry.button.Clicked.Remove(DestroyUIElement);
    }
}
