namespace Gauntlore.Client.Onboarding;

[Pending]
public interface IDisableMapItems;
