namespace Quarrion.Core;

/// <summary>The current scene's coin purchase handler: it is handed the coins bought.</summary>
public delegate void OnBuyMoney(int money);
