namespace PellinoMagnar.Stage;

// How the upgrade popup presents the object at this address.
public partial struct StageObjectAddress
{
    public readonly void PlayOpenPopupSound()
    {
        string? sound = Department switch
        {
            StageObjectType.FLOOR => FixedSound.BEGIN_UPGRADE_FLOOR,
            StageObjectType.ELEVATOR => FixedSound.BEGIN_UPGRADE_ELEVATOR,
            StageObjectType.DEPOT => FixedSound.BEGIN_UPGRADE_DEPOT,
            _ => null,
        };
        if (sound is not null)
            SoundSystem.PlaySound(sound);
    }
}
