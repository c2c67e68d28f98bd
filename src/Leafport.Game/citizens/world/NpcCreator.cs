namespace Leafport.Game.Citizens;

/// <summary>A place on the map where one citizen always stands.</summary>
public sealed class NpcCreator(CitizenId targetCitizen, bool isFlip) : Node($"{targetCitizen}Place")
{
    public void Init()
    {
        var citizen = CitizensController.Current.GetCitizenTemplate(SettingsCitizens.Current.GetCitizenData(targetCitizen));
        Add(citizen.Node).LocalPosition = default;
        citizen.Prepare();
        citizen.CurrentCitizenSkinController.UpdateLookView(isFlip);
    }
}
