# Carrots
effect Skill/S_1_01 missile box=0.5,0.8 sound=hit_soft
  +wake at=0,-0.5
  carrot hold
effect Skill/S_1_02 missile box=0.45,0.7 sound=hit_soft
  +wake at=0,-0.3 color=ffe98a stretch=0.8,1.3
  carrot hold size=0.75
effect Skill/S_1_03 missile box=0.7,1 sound=explosion
  +fumes at=0,-0.9 size=0.6..0.9
  flame hold at=0,-0.85 angle=180 life=0.1 flicker
  rocket hold
effect Skill/S_1_04 missile box=0.45,0.6 sound=hit_soft
  +wake at=0,-0.2 color=ffc58a scale=0.6
  carrot hold size=0.7 stretch=1.25,0.9

# Cabbages
effect Skill/S_2_01 missile box=1,1 sound=hit_blunt
  +fumes dust
  cabbage hold spin=-620
effect Skill/S_2_02 missile box=1,1 sound=hit_fire
  flame loop trail rate=24 box=0.7,0.3 life=0.28 size=0.7..1 angle=180 shrink
  fire_cabbage hold spin=-620
effect Skill/S_2_03 missile box=0.9,1 sound=hit_blunt
  leaf loop trail rate=14 box=0.5,0.2 life=0.35 size=0.7 tumble shrink green
  cone_cabbage hold life=0.14 flicker

# Lightning
part thunderbolt
  glow burst=1 life=0.3 size=1.6 fade gold
  bolt burst=1 life=0.28 width=0:0.5,0.15:1.25,0.4:0.8,0.6:1.1,1:0
  +shock_blast
effect Skill/S_3_01 strike sound=hit_zap
  +thunderbolt at=0,0.4
effect Skill/S_3_02 missile box=0.9,0.9 sound=hit_zap
  zap loop trail rate=16 box=0.7,0.3 life=0.22 size=0.6 angle=0..360 shrink
  ball_lightning hold spin=300 life=0.16 breathe
effect Effect/S_3_03 ground
  disc hold size=1.05 floor color=5a78f0
  glow hold size=2.2 life=0.2 breathe floor color=6a8cffc0
  crackle loop for=0.5 burst=1 life=0.6 size=1.05 angle=0..360 spread floor gold
  zap loop rate=12 disc=3.6,2.2 life=0.25 size=0.7..1.1 angle=-30..30 swell
effect Effect/LightningMove_01 missile box=0.5,0.5 sound=hit_zap
  zap loop trail rate=60 box=0.25,0.25 life=0.2 size=0.9 angle=-40..40 shrink
  impact hold size=0.5 spin=900 color=fff6a8

# Fire
effect Skill/S_4_01 missile box=0.8,0.8 sound=hit_fire
  +embers scale=1.4
  fireball hold size=1.1 life=0.16 flicker
effect Skill/S_4_02 strike sound=explosion
  disc burst=1 life=0.4 size=1.2 grow=0:0.3,1:1 floor color=ff6a2b
  meteor burst=1 at=3.2,8.8 dir=250 speed=23.4 life=0.4 size=1.1 faces
  crack burst=1 delay=0.4 life=0.9 fade floor name=delay
  +shockwave delay=0.4 scale=2.4 fire
  +fire_blast delay=0.4 scale=2.2
  rock burst=6 delay=0.4 speed=7..11 toss life=0.6 size=0.25..0.4 tumble color=b08a78
effect Skill/S_4_03 missile box=0.5,0.6 sound=hit_fire
  +embers rate=18 scale=0.8
  fireball hold size=0.6 life=0.12 flicker
effect Effect/Fire_Ground_01 ground
  pool hold size=0.6 floor color=b5481fb0
  glow hold size=1.3 life=0.5 breathe floor color=ffb030
  flame hold burst=3 fan dir=30..390 at=0,0.25 ring=1.3,0.6 size=0.7..0.9 life=0.2..0.3 flicker
  flame loop rate=9 disc=1.9,1.1 rise speed=0.6 life=0.55 size=0.6..1 swell

# Beams. The object is stretched sevenfold along its length, which what rides on the beam undoes.
style on_beam stretch=1,0.1429
effect Skill/S_5_01 beam box=0.8,4 sound=laser
  beam_light hold life=0.12 flicker name=self
  spark loop rate=45 box=1.3,27 rise speed=7 life=0.25 size=0.6..1 swell on_beam color=d9f9ff
  impact hold at=0,-14 spin=700 life=0.12 breathe on_beam color=b5f1ff
effect Skill/S_5_03 beam box=0.9,4 sound=laser
  beam_fire hold life=0.12 flicker stretch=1.15,1 name=self
  flame loop rate=55 box=1.1,27 rise speed=7 life=0.3 size=0.7..1.1 swell on_beam
  blast hold at=0,-14 size=0.7 spin=500 life=0.12 breathe on_beam
style sky_beam burst=1 life=0.4 stretch=1.3,7 at=0,2 width=0:0.2,0.2:1.2,0.6:1,1:0
effect Skill/S_5_02 strike sound=laser
  runes burst=1 life=0.65 size=0.7 spin=200 badge floor color=7fe6ff
  beam_light sky_beam delay=0.2 name=delay
  +light_blast delay=0.2 scale=1.5

# Ice
effect Skill/S_6_01 missile box=0.5,0.8 sound=hit_ice
  flake loop trail rate=14 box=0.5,0.2 life=0.3 size=0.4..0.6 tumble shrink
  ice_carrot hold
effect Skill/S_6_02 strike sound=hit_ice
  disc burst=1 life=0.75 size=1.15 badge floor ice
  frost_flower burst=1 at=0,0.4 life=0.75 size=1.05 spin=30 badge
  shard burst=10 fan at=0,0.4 delay=0.12 ring=1.6,1.6 speed=7 drag=4 life=0.5 faces shrink ice name=delay
effect Skill/S_6_03 strike sound=hit_ice
  ice_carrot burst=1 at=0,7 dir=270 speed=26 life=0.25 size=1.35 faces
  ice_spike burst=3 fan dir=180..360 ring=1.6,0.4 delay=0.25 life=0.5 size=0.7..1 angle=-18..18 badge name=delay
  +ice_blast delay=0.25 at=0,0.3 scale=1.3

# Mushrooms
effect Skill/S_7_01 missile box=0.8,0.8 sound=hit_poison
  +fumes color=c79af5c0
  mushroom hold spin=300
effect Effect/S_7_02 ground
  pool hold size=1.05 life=1.6 breathe floor color=9a5cd6c0
  mist loop rate=7 disc=3.4,2 rise speed=0.4 life=1.1 size=1..1.5 angle=-20..20 swell color=c79af5a0
  bubble loop rate=7 disc=3.2,1.9 rise speed=0.9 life=0.7 size=0.5..1 swell venom
effect Skill/S_7_03 missile box=0.8,0.8 sound=hit_poison
  +glitter gold
  numb_mushroom hold spin=300
