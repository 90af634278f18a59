namespace Gauntlore.Client.Onboarding;

/// <summary>The shop opens on its packs with only the fragments' prices to press; then what the lesson gives.</summary>
public sealed class FragmentsIntro2 : OnboardingStep
{
    public RewardsReceivedUI? rewardsPopUpTemplate;

    [Runtime]
    public bool ShopAlreadySet;

    [Runtime]
    public RewardsReceivedUI? popUp;

    private Action<bool>? switched;

    public override bool AllowUIDuringShop() => true;

    // After a restart the lesson takes up again from the map, once the day's calendar has had its turn.
    public override bool SendEvent(string eventName) =>
        !(eventName == "Map" && !CalendarFirst.HasHadItsTurn(Player)) && Forward(eventName);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "ShopOpen":
                FragmentsLesson.OpenTheShop();
                break;
            case "PriceSwitch":
                if (FragmentsLesson.Screen is var screen && screen != null)
                {
                    RemovePulse(screen.fragmentsPricesButton.Object);
                    screen.fragmentsPricesButton.Interactable = false;
                }
                CreateNextMessageUI(() => SM.SendEvent("Finish"));
                break;
            case "Finished":
                DestroyUIElement();
                Forget();
                // The pop-up shows what this step gives: what earlier steps gave was told, or not, in its time.
                ReceivedRewardsManager.Instance.Clear(OnboardingManager.rewardCategory);
                OnboardingManager.CompleteStep(this, ShowRewards);
                Object.Destroy();
                break;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (State != "ShopOpen" || ShopAlreadySet || !FragmentsLesson.ShopIsOpen)
            return;
        var screen = ShopUI.Instance;
        FragmentsLesson.HoldTheWaysOut(screen, premiumTimeToo: true);
        AddPulse(screen.fragmentsPricesButton.Object);
        foreach (var entry in screen.itemsList.GetAllInChildren<ShopPackButton>())
            entry.button.Interactable = false;
        switched = on =>
        {
            if (on)
                SM.SendEvent("SwitchPrice");
        };
        screen.fragmentsPricesButton.Changed.Add(switched);
        ShopAlreadySet = true;
        CreateNextMessageUI();
    }

    private void Forget()
    {
        if (switched != null && FragmentsLesson.Screen is var screen && screen != null)
            screen.fragmentsPricesButton.Changed.Remove(switched);
        switched = null;
    }

    /// <summary>What the lesson gave, over the shop; putting it away begins the purchase's lesson.</summary>
    public void ShowRewards()
    {
        var shop = FragmentsLesson.Screen;
        if (rewardsPopUpTemplate != null && shop != null)
        {
            var made = rewardsPopUpTemplate.Object.Clone(
                FrontEnd.HasInstance ? FrontEnd.Instance.ShopUILayer : shop.Object
            );
            // The lesson's gift, as its words: a toast waits while it is up.
            OnboardingManager.Marking(made);
            if (made.TryGet<RewardsReceivedUI>(out var received))
            {
                received.GenerateUI(OnboardingManager.rewardCategory);
                received.SetupDismissButtons(() =>
                {
                    made.Destroy();
                    OnboardingManager.SendEvent("FragmentsIntro3");
                });
            }
            else
                made.Destroy();
        }
        else
            OnboardingManager.SendEvent("FragmentsIntro3");
        ReceivedRewardsManager.Instance.Clear(OnboardingManager.rewardCategory);
    }

    protected override void OnDestroy()
    {
        Forget();
        base.OnDestroy();
    }
}
