namespace Tessaro.Server.Accounts;

/// <summary>Today's daily reward as the login reply states it: the day of the week's series, its chips and VIP multiplier.</summary>
internal sealed record DailyReward(int Day, long Chips, int VipMultiplier, bool Received);
