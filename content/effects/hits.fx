# A rabbit's plain blow, richer with each grade.
effect Effect/Hit_Attack_01 hit
  +smack color=fff1a8
effect Effect/Hit_Attack_02 hit
  +smack color=a5ec6b scale=1.05
effect Effect/Hit_Attack_03 hit
  +smack water scale=1.1
  +sparks ice burst=3
effect Effect/Hit_Attack_04 hit
  +smack violet scale=1.15
  +sparks color=ecd9ff burst=4
effect Effect/Hit_Attack_05 hit
  +shockwave gold scale=0.8
  +smack gold scale=1.2
  +sparks color=fff6c2 burst=5
effect Effect/Hit_Attack_06 hit
  +shockwave red scale=0.9
  +smack red scale=1.3
  +sparks gold

# Splashes. Each splash card raises a farm skill's number by one; the plain names are the rabbits'.
effect Effect/Hit_Attack_01_0 hit sound=hit_blunt
  +leaf_blast
effect Effect/Hit_Attack_01_1 hit sound=hit_blunt
  +leaf_blast scale=1.5
effect Effect/Hit_Attack_01_2 hit sound=hit_blunt
  +leaf_blast scale=2

effect Effect/FireEffect01 hit sound=hit_fire
  +fire_blast scale=1.3
effect Effect/FireEffect01_0 hit sound=hit_fire
  +fire_blast
effect Effect/FireEffect01_1 hit sound=hit_fire
  +fire_blast scale=1.5
effect Effect/FireEffect01_2 hit sound=hit_fire
  +fire_blast scale=2

effect Effect/ElectricEffect01 hit sound=hit_zap
  +light_blast scale=1.3
effect Effect/ElectricEffect01_0 hit sound=hit_zap
  +light_blast
effect Effect/ElectricEffect01_1 hit sound=hit_zap
  +light_blast scale=1.5
effect Effect/ElectricEffect01_2 hit sound=hit_zap
  +light_blast scale=2

effect Effect/ElectricEffect02 hit sound=hit_zap
  +shock_blast scale=1.3
effect Effect/ElectricEffect02_0 hit sound=hit_zap
  +shock_blast
effect Effect/ElectricEffect02_1 hit sound=hit_zap
  +shock_blast scale=1.5
effect Effect/ElectricEffect02_2 hit sound=hit_zap
  +shock_blast scale=2

effect Effect/IceEffect01 hit sound=hit_ice
  +ice_blast scale=1.3
effect Effect/IceEffect01_0 hit sound=hit_ice
  +ice_blast
effect Effect/IceEffect01_1 hit sound=hit_ice
  +ice_blast scale=1.5
effect Effect/IceEffect01_2 hit sound=hit_ice
  +ice_blast scale=2

effect Effect/PoisonEffect01 hit sound=hit_poison
  +poison_blast scale=1.3
effect Effect/PoisonEffect01_0 hit sound=hit_poison
  +poison_blast
effect Effect/PoisonEffect01_1 hit sound=hit_poison
  +poison_blast scale=1.5
effect Effect/PoisonEffect01_2 hit sound=hit_poison
  +poison_blast scale=2

# A burning monster blows up.
effect Effect/FireEffect02_2 hit sound=explosion
  +shockwave fire scale=3.4
  flame burst=12 fan speed=16 drag=5 life=0.45 size=1.1..1.4 shrink
  +fire_blast scale=2.3
