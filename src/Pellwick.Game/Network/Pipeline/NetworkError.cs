namespace Pellwick.Game.Network;

/// <summary>
/// Error codes of the backend and the game. A request may hold any number the backend sends, listed or not.
/// Error texts are matched against these names, so their spelling is part of the protocol.
/// </summary>
public enum NetworkError : ulong
{
    UnknwonIssue = 1,
    FailGetMail = 1000001,
    NotEnoughGem = 1000002,
    FailDraw = 1000003,
    FailMerge = 1000004,
    FailGetRepeatQuest = 1000005,
    BanUser = 70002,
    NotEnoughPoint = 1000007,
    FailSave = 1000008,
    CantGetBonus = 1000009,
    AlreadyLearn = 1000010,
    NotEnoughSkillPiece = 1000011,
    NotEnoughMaterial = 1000012,
    ExistsReceipt = 20005,
    ExpireToken = 30000,
    WithDrawingAccount = 30007,
    NotYet = 12,
    DeleteAccount = 60,
    NotExistUser = 102,
    NotExistCoupon = 100,
    AlreadyExistNickname = 107,
    AlreadyUsedCoupon = 117,
    NotEnoughStamp = 152,
    NotEnoughJewels = 154,
    NotEnoughWeapon = 161,
    NotEnoughRide = 162,
    UnknownBlockUser = 170,
    InvalidSession = 201,
    invalidHMAC = 205,
    CheckAppVersion = 299,
    MaxLimit = 406,
    InvalidTerm = 409,
    Maintenance = 900,
    DeleteCompleteAccount = 902,
    BlockHackUser = 903,
    Success = 200,
    NotAvailableDeviceID = 400,
    NotAvailableID = 401,
    BlockUser = 403,
}
