namespace Quorval;

/// <summary>
/// The statistics that are saved, in saving order. Other names may be counted (a floor above the
/// tenth, another casting product); they live for the run only.
/// </summary>
public enum RecordType
{
    LvUp_1 = 0,
    LvUp_2 = 1,
    LvUp_3 = 2,
    LvUp_4 = 3,
    LvUp_5 = 4,
    LvUp_6 = 5,
    LvUp_7 = 6,
    LvUp_8 = 7,
    LvUp_9 = 8,
    LvUp_10 = 9,
    LvUp_Company = 10,
    casting_all = 11,
    schedule_all = 12,
    booster_ad = 13,
    roul_ad = 14,
    instar_ad = 15,
    get_gold = 16,
    cast_trainer = 17,
    LvUp_all = 18,
    get_letter = 19,
    get_trainee_0 = 20,
    get_trainee_1 = 21,
    get_trainee_2 = 22,
    get_trainee_3 = 23,
    get_trainee_4 = 24,
    get_trainee_5 = 25,
    get_trainee_6 = 26,
    casting_10004 = 27,
    get_letter_gold = 28,
}
