namespace Leafport.Game.Citizens;

/// <summary>Wanders between the points of interest of the district, and idles a while at each.</summary>
public sealed class PasserByRole : CitizenRole
{
    internal const float WaitOnPoiSeconds = 6;

    private IReadOnlyList<Vector2> _pois = [];
    private Vector2 _targetPath;

    internal bool HasPlaces => _pois.Count > 0;

    public void UpdatePois(IReadOnlyList<Vector2> newPois)
    {
        _pois = newPois;
        Citizen.Resteer();
    }

    /// <returns>False when it only walks on, and has nothing to do until the walker arrives.</returns>
    internal bool Wander()
    {
        var (citizen, isActing) = (Citizen, false);
        if (citizen.StandingSeconds > 0 && citizen.Agent.HasReachedEndOfPath)
        {
            if (citizen.StandingSeconds >= WaitOnPoiSeconds)
            {
                citizen.CurrentCitizenSkinController.PlayAnimation(Rng.Looks.Pick(SettingsCitizens.Current.AllIdleAnimations));
            }

            citizen.StandingSeconds -= Time.Delta;
            isActing = true;
        }

        if (citizen.StandingSeconds <= 0)
        {
            Citizen.CurrentCitizenSkinController.PlayAnimation(CitizenAnimationNames.walk);
            HeadForNewPoi();
            isActing = true;
        }

        return isActing;
    }

    internal void HeadForNewPoi()
    {
        Citizen.Resteer();
        Citizen.StandingSeconds = WaitOnPoiSeconds;
        _targetPath = _pois.Count > 0 ? CitizensController.Current.FindNewFreePoi(_pois, _targetPath) : Citizen.Agent.Position;
        Citizen.Agent.WalkTo(_targetPath);
    }
}
