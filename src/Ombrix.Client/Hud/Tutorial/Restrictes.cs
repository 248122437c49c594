namespace UI;

/// <summary>What the running lesson step forbids the player. Each guarded action tests its own bit when it would act.</summary>
[Flags]
public enum Restrictes
{
    None = 0,
    CantBuildRails = 1,
    CantDestroy = 2,
    CantSendTrain = 4,
    CantStopTrain = 8,
    CantBuildProduction = 16,
    CantReversTrain = 32,
    CantResumeTrain = 64,
    CantBuyTrain = 128,
    CantChangeMode = 256,
    CantHideSiftView = 512,
    CantOpenSiftView = 1024,
}
