namespace Leafport.Game.Cultivation;

// The plants in the table's pots: sown and cut as the strain changes, and grown in step with the table's clock.
public sealed partial class CultivationTableController
{
    // The share of its growth left above which a new plant only sprouts, and holds.
    private const float ForcedSprout = 0.8f;

    private void UpdatePlants()
    {
        if (_shownSeed != Pot.PlantedSeedType)
        {
            ReplacePlants();
        }

        UpdateGrowth();
    }

    private void ReplacePlants()
    {
        if (Weeds.GetWeedData(_shownSeed) is { } cut)
        {
            GardenEffects.Cut(this, cut);
        }

        _weedPlants.ForEach(plant => plant.Destroy());
        _weedPlants.Clear();
        (_shownSeed, _isAnimationSpeedUpdated, _isForceGrow, _isSkipped) = (Pot.PlantedSeedType, false, false, false);
        if (Weeds.GetWeedData(_shownSeed) is not { } strain)
        {
            return;
        }

        _weedPlants.AddRange(_bushPots.Select((pot, index) =>
            pot.Add(PlantAnimator.Of(strain).Set(plant => (plant.SwayPhase, plant.UniformScale) = (index * 2 + Pot.Index, PlantScales[index])))));
        if (_isShown)
        {
            GardenEffects.Sow(this);
            BouncePots();
        }
    }

    /// <summary>Keeps the plants' growth in step with the table's clock: it plays at the speed that ends it as the growth ends.</summary>
    private void UpdateGrowth()
    {
        if (_weedPlants is not [{ IsActiveInHierarchy: true }, ..])
        {
            return;
        }

        var (left, duration) = (Pot.GrowTimeLeft, Math.Max(Pot.GrowDuration, 1));
        if (_lastGrowBuff != Pot.TotalGrowBuff)
        {
            _lastGrowBuff = Pot.TotalGrowBuff;
            UpdateAnimationSpeed();
        }

        if (!_isAnimationSpeedUpdated)
        {
            UpdateAnimationSpeed();

            // A plant just set in the pot sprouts for a moment, then waits for its growth to get going.
            _isForceGrow = (float)left / duration > ForcedSprout;
            foreach (var plant in _weedPlants)
            {
                (_isForceGrow ? (Action)plant.PlayGrowAnimationFromStart : () => plant.PlayGrowAnimationFromSomeTime(left, duration))();
            }

            CancelTimer(nameof(StopGrowing));
            if (_isForceGrow)
            {
                After(1, StopGrowing);
            }

            _isAnimationSpeedUpdated = true;
        }
        else if (_isForceGrow && (float)left / duration <= ForcedSprout)
        {
            CancelTimer(nameof(StopGrowing));
            UpdateAnimationSpeed();
            _isForceGrow = false;
        }

        if (Pot.IsRipe && !_isSkipped)
        {
            _weedPlants.ForEach(plant => plant.SetSpeedMultiplier(1));
        }
    }

    private void ResumeGrowth()
    {
        _isAnimationSpeedUpdated = false;
        UpdateGrowth();
    }

    private void UpdateAnimationSpeed()
    {
        var buffed = Pot.GrowDuration * (1 - Pot.TotalGrowBuff / 100);
        if (!_isSkipped && !Pot.IsRipe && buffed > 0)
        {
            _weedPlants.ForEach(plant => plant.SetSpeedMultiplier(PlantAnimator.GrowthSeconds / buffed));
        }
    }

    private void StopGrowing()
    {
        if (!_isSkipped)
        {
            _weedPlants.ForEach(plant => plant.SetSpeedMultiplier(0));
        }
    }
}
