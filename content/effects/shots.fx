# The rabbits' shots. A skill's missile is the plain one, larger and aglow.
effect Skill/Missile_Arrow missile box=0.5,0.6 sound=hit_soft
  +wake at=0,-0.4 scale=0.8
  arrow hold
effect Skill/RS_Missile_Arrow rabbit_keep box=0.9,0.9 sound=hit_soft hit=Hit_Attack_02
  glow hold size=1.1 green
  +Missile_Arrow scale=1.45

effect Skill/Missile_Pebble missile box=0.5,0.6 sound=hit_blunt
  +wake scale=0.8
  pebble hold spin=500

effect Skill/Missile_Orb missile box=0.5,0.6 sound=hit_soft
  +glitter ice
  glow hold size=0.7 ice
  orb hold life=0.3 breathe
effect Skill/RS_Missile_Orb rabbit_keep box=0.9,0.9 sound=hit_soft hit=ElectricEffect01_0
  glow hold size=1.1 water
  +Missile_Orb scale=1.45

effect Skill/Missile_Acorn missile box=0.5,0.6 sound=hit_blunt
  +embers rate=16
  acorn hold spin=420
effect Skill/RS_Missile_Acorn rabbit_keep box=0.9,0.9 sound=hit_blunt hit=FireEffect01
  glow hold size=1.1 fire
  +Missile_Acorn scale=1.45

effect Skill/Missile_Snowball missile box=0.5,0.6 sound=hit_ice
  +fumes
  snowball hold spin=360
effect Skill/RS_Missile_Snowball rabbit_keep box=0.9,0.9 sound=hit_ice hit=IceEffect01_0
  glow hold size=1.1 ice
  +Missile_Snowball scale=1.45

effect Skill/Missile_Star missile box=0.5,0.6 sound=hit_blade
  +wake scale=0.8
  throwing_star hold spin=-1100
effect Skill/RS_Missile_Star rabbit_keep box=0.9,0.9 sound=hit_blade hit=Hit_Attack_03
  glow hold size=1.1 ice
  +Missile_Star scale=1.45

effect Skill/Missile_Cannonball missile box=0.5,0.6 sound=hit_blunt
  +fumes color=d9d2c6c0
  cannonball hold
effect Skill/RS_Missile_Cannonball rabbit_keep box=0.9,0.9 sound=hit_blunt hit=FireEffect01
  glow hold size=1.1 fire
  +Missile_Cannonball scale=1.45

effect Skill/Missile_Flask missile box=0.5,0.6 sound=hit_poison
  +embers venom rate=18
  flask hold spin=520

effect Skill/Missile_Bullet missile box=0.5,0.6 sound=hit_soft
  +wake color=fff1a8 scale=1.2
  bullet hold
effect Skill/RS_Missile_Bullet rabbit_keep box=0.9,0.9 sound=hit_soft hit=Hit_Attack_05
  glow hold size=1.1 gold
  +Missile_Bullet scale=1.45

effect Skill/Missile_Honey missile box=0.5,0.6 sound=hit_soft
  +embers gold rate=16
  honey hold life=0.25 flicker

effect Skill/Missile_Card missile box=0.5,0.6 sound=hit_blade
  +glitter color=ffb3d9
  card hold spin=760
effect Skill/RS_Missile_Card rabbit_keep box=0.9,0.9 sound=hit_blade hit=Hit_Attack_04
  glow hold size=1.1 violet
  +Missile_Card scale=1.45

effect Skill/Missile_Spark missile box=0.5,0.6 sound=hit_zap
  +glitter gold
  zap hold size=1.2 life=0.1 flicker

effect Skill/Missile_Fireball missile box=0.5,0.6 sound=hit_fire
  +embers
  fireball hold size=0.7 life=0.16 flicker
effect Skill/RS_Missile_Fireball rabbit_keep box=0.9,0.9 sound=hit_fire hit=FireEffect01_1
  glow hold size=1.1 fire
  +Missile_Fireball scale=1.45

effect Skill/Missile_Leaf missile box=0.5,0.6 sound=hit_blade
  +glitter color=c8f57a
  leaf hold size=1.4 spin=640 green

effect Skill/Missile_Ray missile box=0.5,0.6 sound=hit_zap
  ray_ring loop trail rate=22 life=0.16 size=0.8 shrink
  ray_ring hold

effect Skill/Missile_Icicle missile box=0.5,0.6 sound=hit_ice
  +glitter
  icicle hold
effect Skill/RS_Missile_Icicle rabbit_keep box=0.9,0.9 sound=hit_ice hit=IceEffect01
  glow hold size=1.1 water
  +Missile_Icicle scale=1.45

effect Skill/Missile_Sun missile box=0.5,0.6 sound=hit_fire
  +glitter gold
  sun_disc hold spin=420
effect Skill/RS_Missile_Sun rabbit_keep box=0.9,0.9 sound=hit_fire hit=Hit_Attack_05
  glow hold size=1.1 gold
  +Missile_Sun scale=1.45

effect Skill/Missile_FireArrow missile box=0.5,0.6 sound=hit_fire
  +embers
  fire_arrow hold life=0.16 flicker
effect Skill/RS_Missile_FireArrow rabbit_keep box=0.9,0.9 sound=hit_fire hit=FireEffect01_0
  glow hold size=1.1 fire
  +Missile_FireArrow scale=1.45

effect Skill/Missile_Comet missile box=0.5,0.6 sound=hit_soft
  +wake violet stretch=2,1.2
  +glitter
  star hold size=1.15 spin=400 gold

effect Skill/Boss_Missile_Poison_01 enemy_missile box=0.8,0.8
  bubble loop trail rate=18 box=0.5,0.2 life=0.35 size=0.5..0.9 shrink venom
  spit hold size=1.15 life=0.25 flicker
