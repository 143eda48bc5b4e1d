namespace Pellwick.Game.Core;

/// <summary>Language codes. Not all have string tables; English is the fallback.</summary>
public enum SupportedLanguage
{
    KR = 0,
    JP = 1,
    FR = 2,
    ES = 3,
    EN = 4,
    DE = 5,
    SC = 6,
    TC = 7,
    PA = 8,
    TU = 9,
    VT = 10,
    AR = 11,
    ID = 12,
    RU = 13,
    TH = 14,
    PT = 15,
}
