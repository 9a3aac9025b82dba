using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The scripted fights' part of the level scene: the tank arena and the mast in the industrial yard, the boss's post
/// in the desert town, the helicopter over the yard, their cutscenes and banners, all handed to the level controller;
/// and the yard's drums and robot.
/// </summary>
public static class FightArenas
{
    public static readonly Vector3 TankPosition = new(0f, 0f, -22f), MastPosition = new(-8f, 0f, -14f), BossPost = new(6f, 0f, -10f);

    /// <summary>Where the player stands when the tank fight begins, and after the helicopter's cutscene.</summary>
    public static readonly Vector3 AfterTankCutscene = new(24f, 0f, 20f), HeliSpawn = new(-24f, 0f, -8f);

    private static readonly Color Banner = new(0.55f, 0.08f, 0.06f, 0.85f), Sandbag = new(0.6f, 0.55f, 0.4f);

    public static void Build(GameManager gm, GameObject crosshair, GameObject yard)
    {
        YardMachines.Build(gm, yard);
        gm.Aim = crosshair;
        var hud = FightBars.Canvas("FightHud", null);
        gm.warningheli = Warning(hud, "WarningHeli", "Shoot Down The Helicopter", out var warningText);
        gm.WarningText = warningText;
        gm.warningboss = Warning(hud, "WarningBoss", "The Boss Is Here", out _);

        Tank(gm, hud);
        gm.satelite = MachineTemplates.SateliteMast(MastPosition, Heading(MastPosition, new Vector3(33f, 0f, -11f)));
        gm.cutscenesatelite = FightCutscenes.Build("CutsceneSatelite", GameManager.SateliteCutscene,
            [new(20f, 4f, 10f), new(6f, 9f, -2f), new(2f, 12f, -8f)], MastPosition + new Vector3(0f, 8f, 0f),
            "The enemy talks to its army through that mast.", "Bring down all three dishes.");
        // Shown only while its cutscene plays, which covers the HUD: so it goes with the cutscene's captions.
        gm.satelitetext = UiKit.Label(gm.cutscenesatelite.Transform.Find("Captions")!, "SateliteText", new Vector2(0.5f, 0f), new Vector2(0f, 90f),
            "Destroy The Three Satellite Dishes", 34f, Color.White, width: 900f);
        gm.satelitetext.GameObject.SetActive(false);

        gm.BossAi = BossTemplates.Boss();
        gm.boospos = Empty("boospos", null, BossPost).Transform;
        gm.cutsceneboss = FightCutscenes.Build("CutsceneBoss", GameManager.BossCutscene,
            [new(30f, 10f, 30f), new(20f, 5f, 5f), new(12f, 3f, -4f), new(10f, 2.5f, -8f)], BossPost + new Vector3(0f, 2f, 0f),
            "Their leader has seen his men fall.", "He is coming for you himself. Do not let him close.");

        Helicopter(gm, hud);
    }

    private static void Tank(GameManager gm, Transform hud)
    {
        var tank = MachineTemplates.Tank(TankPosition, Heading(TankPosition, AfterTankCutscene));
        gm.TankAI = tank;
        // The gun comes on while the player is still hidden by the cutscene, so it is told whom to aim at.
        tank.GetComponentInChildren<Fireline.Game.Enemies.AIShooting>(includeInactive: true)!.Target = gm.Player;
        var bar = FightBars.Bar(hud, "TankHealthBar", "ENEMY TANK", 0, MachineTemplates.TankHealth);
        var health = tank.GetComponent<Fireline.Game.Enemies.destroyTank>()!;
        health.healthbar = bar;
        bar.GameObject.SetActive(false);
        tank.AddComponent<FightBarShow>().Bar = bar.GameObject;

        var colliders = Empty("CollidersTank_Level");
        foreach (var (x, z, yaw) in new[] { (-8f, -10f, 20f), (8f, -8f, -20f), (0f, 2f, 0f) })
            Block(colliders.Transform, "Sandbags", new Vector3(x, 0f, z), new Vector3(5f, 1.1f, 1.2f), Sandbag, yaw);
        colliders.SetActive(false);
        gm.CollidersTank_Level = colliders;
        gm.PlayerTransformAfterTankCutscene = Empty("PlayerTransformAfterTankCutscene", null, AfterTankCutscene, Heading(AfterTankCutscene, TankPosition));

        var cutscene = FightCutscenes.Build("CutsceneTank", GameManager.TankCutscene,
            [new(25f, 12f, 5f), new(12f, 5f, -8f), new(6f, 3f, -14f)], TankPosition + new Vector3(0f, 1.5f, 0f),
            "Armour is rolling into the yard.", "Destroy the tank before its gun finds you.");
        var model = Empty("TankModel", cutscene.Transform, TankPosition, Heading(TankPosition, AfterTankCutscene));
        MachineTemplates.TankModel(model.Transform);
        gm.CutsceneTank = cutscene;
    }

    private static void Helicopter(GameManager gm, Transform hud)
    {
        var barObject = Empty("helihealthbar", hud);
        FightBars.Bar(barObject.Transform, "HeliBar", "HELICOPTER", 0, MachineTemplates.HeliHealth);
        barObject.SetActive(false);
        gm.helihealthbar = barObject;
        gm.helicopter = MachineTemplates.Helicopter(new Vector3(0f, 14f, 0f), 0f, barObject);
        gm.playercut = gm.Player?.GameObject;
        gm.spawn = Empty("spawn", null, HeliSpawn, Heading(HeliSpawn, Vector3.Zero));
        var arena = Empty("colider");
        foreach (var (x, z) in new[] { (-18f, -2f), (-16f, -16f) })
            Block(arena.Transform, "Barrier", new Vector3(x, 0f, z), new Vector3(4f, 1.2f, 1f), Sandbag, Heading(new Vector3(x, 0f, z), HeliSpawn));
        arena.SetActive(false);
        gm.colider = arena;
        var smoke = Empty("particles", null, new Vector3(10f, 0f, 20f));
        var burning = smoke.AddComponent<ParticleSystem>();
        burning.Rate = 12f;
        burning.Lifetime = 3f;
        burning.Speed = 2f;
        burning.StartSize = 1.5f;
        burning.EndSize = 4f;
        burning.StartColor = new Color(0.3f, 0.3f, 0.3f, 0.8f);
        burning.PlayOnStart = true;
        smoke.SetActive(false);
        gm.particles = smoke;
        gm.cutscene = FightCutscenes.Build("CutsceneHeli", GameManager.HeliCutscene,
            [new(-30f, 3f, -12f), new(-20f, 8f, 0f), new(-10f, 12f, 10f), new(-14f, 10f, 16f)], new Vector3(0f, 14f, 0f),
            "Rotor noise over the yard.", "A gunship. Shoot it out of the sky.");
    }

    /// <summary>A red banner across the top with its text.</summary>
    private static GameObject Warning(Transform hud, string name, string text, out UIText label)
    {
        var banner = Empty(name, hud);
        var rect = banner.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Under the level's number, timer and objective at the top, above the fights' health bars.
        rect.Offset = new Vector2(0f, 132f);
        rect.Size = new Vector2(620f, 44f);
        banner.AddComponent<UIImage>().Color = Banner;
        label = UiKit.Label(banner.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, text, 30f, Color.White, width: 600f);
        banner.SetActive(false);
        return banner;
    }
}
