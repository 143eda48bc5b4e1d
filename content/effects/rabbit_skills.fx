# Blows from above. The layer named "delay" starts when the blow lands.
effect Skill/RS_Strike_Rock rabbit_strike
  crack burst=1 at=0,-0.4 delay=0.25 life=0.6 size=0.6 fade floor name=delay
  rock burst=1 at=0,6 dir=270 speed=24 life=0.25 size=1.2 spin=300
  +dust_ring delay=0.25 at=0,-0.2 scale=1.4
  +smack delay=0.25 color=fff1a8 scale=1.5
  rock burst=5 delay=0.25 speed=5..9 toss life=0.5 size=0.25..0.45 tumble
effect Skill/RS_Strike_Potion rabbit_strike
  pool burst=1 at=0,-0.4 delay=0.25 life=0.7 size=0.6 badge floor venom name=delay
  flask burst=1 at=0,6 dir=270 speed=24 life=0.25 size=1.5 spin=700
  +poison_blast delay=0.25 scale=1.4
effect Skill/RS_Strike_Lightning rabbit_strike
  +thunderbolt scale=1.2
effect Skill/RS_Strike_Ray rabbit_strike
  runes burst=1 at=0,-0.4 life=0.55 size=0.6 spin=200 badge floor gold
  beam_sun sky_beam delay=0.12 name=delay
  +shockwave delay=0.12 scale=1.4 gold
  +smack delay=0.12 scale=1.5 color=fff1a8
effect Skill/RS_Strike_Comet rabbit_strike
  tail burst=1 at=2.4,6.6 dir=250 speed=23.4 life=0.3 size=3 faces violet
  star burst=1 at=2.4,6.6 dir=250 speed=23.4 life=0.3 size=2.2 spin=500 gold
  +shockwave delay=0.3 scale=1.8 violet name=delay
  +smack delay=0.3 scale=1.6 violet
  star burst=7 fan delay=0.3 speed=7..10 drag=5 life=0.5 size=0.6..0.9 tumble shrink gold

# Around the rabbit.
part ground_wave
  ring burst=1 life=0.45 size=1.5 spread floor
effect Skill/RS_Area_Slam rabbit_strike
  crack burst=1 at=0,-0.4 life=0.8 size=1.1 fade floor
  +ground_wave at=0,-0.4 color=fff6dc
  +dust_ring at=0,-0.3 burst=14 speed=16 size=0.9..1.2
  rock burst=5 speed=6..10 toss life=0.55 size=0.2..0.35 tumble
effect Skill/RS_Area_Slash rabbit_strike
  slash burst=1 life=0.35 size=1.4 spin=-1100 grow=0:0.6,0.4:1 fade stretch=1,0.7
  slash burst=1 life=0.35 size=1.1 angle=180 spin=-1100 grow=0:0.6,0.4:1 fade stretch=1,0.7 ice
  +sparks ring=3,3 flat=0.7 burst=8
effect Skill/RS_Area_Sun rabbit_strike
  rays burst=1 life=0.55 size=1.7 spin=90 pop color=ffe98a
  +ground_wave gold
  sun_disc burst=8 fan speed=14 drag=5 flat=0.7 life=0.5 spin=400 pop
effect Skill/RS_Area_Fire rabbit_strike
  +ground_wave fire
  flame burst=16 fan speed=15 drag=5.5 flat=0.65 life=0.5..0.6 size=1.1..1.5 pop
  +sparks gold scale=1.6
effect Skill/RS_Area_Shadow rabbit_strike
  pool burst=1 life=0.5 size=1.2 badge floor color=4a2f78b0
  slash burst=1 life=0.3 size=1.1 angle=-50 spin=-300 pop violet
  slash burst=1 delay=0.08 life=0.3 size=1.1 angle=230 spin=300 pop color=e3d6ff
  +dust_ring speed=14 size=0.7..1 color=7c5cb8
effect Skill/RS_Area_Wave rabbit_strike
  +ground_wave water
  disc burst=1 life=0.5 size=1.4 spread floor water
  puff burst=14 fan speed=15 drag=5.5 flat=0.62 life=0.5 size=0.8..1.1 pop color=d4efff
  drop burst=12 ring=3,1.6 speed=6..10 toss life=0.6 size=0.8..1.2 faces angle=180 water

# To the left; the object is mirrored for the right.
effect Skill/RS_Sweep_Axe rabbit_strike
  slash burst=1 at=-0.4,0 dir=180 speed=8 drag=5 life=0.35 size=1.05 angle=-35 spin=200 pop
  streak burst=6 at=-1,0 box=1,2.4 dir=180 speed=10..16 drag=4 life=0.3 size=1.4 faces shrink color=fff1a8
effect Skill/RS_Sweep_Wave rabbit_strike
  wave burst=3 fan dir=155..205 speed=11 drag=2.6 life=0.55 size=1.25 badge
  drop burst=10 at=-1.5,0 box=2,1.5 dir=100..170 speed=5..9 gravity=20 life=0.5 faces angle=180 shrink water

# These last as long as their skill.
effect Skill/RS_Shield rabbit_keep
  dome hold at=0,1.05 size=1.1 life=1.2 breathe color=8fdcff
  twinkle loop rate=4 at=0,1.05 ring=2.6,2.6 life=0.5 swell
effect Skill/RS_Shield_Sun rabbit_keep
  runes hold size=1.1 spin=50 floor color=ffd23fd0
  dome hold at=0,1.05 size=1.15 life=1.2 breathe gold
  sun_disc hold burst=3 fan at=0,0.8 ring=2.9,2.9 orbit=140 flat=0.4 size=0.55 spin=200
effect Skill/RS_Guard rabbit_keep
  disc hold size=0.6 floor gold
  column hold size=1.2 stretch=1,0.7 life=0.8 flicker color=ffe98a90
  crest hold burst=3 fan at=0,0.8 ring=2.2,2.2 orbit=200 flat=0.4 size=0.85
part whirl
  swirl hold at=0,0.5 size=1.3 spin=760 stretch=1,0.62
  swirl hold at=0,1.2 size=0.75 spin=1000 stretch=1,0.62 color=ffffffc0!
effect Skill/RS_Whirl_Wind rabbit_keep
  +whirl color=e2fbeed8
  leaf loop rate=12 at=0,0.5 ring=4,4 orbit=420 flat=0.62 life=0.6 tumble swell green
effect Skill/RS_Whirl_Reaper rabbit_keep
  +whirl color=a070e8d8
  scythe hold burst=2 fan at=0,0.6 ring=3.8,3.8 orbit=500 flat=0.62 size=0.7 spin=900
effect Skill/RS_Whirl_Fire rabbit_keep
  +whirl color=ff9d3ce0
  flame loop rate=22 at=0,0.5 ring=4.2,4.2 orbit=380 flat=0.62 life=0.5 size=0.8..1.2 swell
effect Skill/RS_Boomerang_Dagger rabbit_keep
  +glitter color=e3d6ff scale=1.4
  swirl hold size=0.5 spin=1000 color=b57bf090
  dagger hold spin=1000
effect Skill/RS_Boomerang_Scythe rabbit_keep
  swirl hold size=0.72 spin=900 color=8fe6b090
  scythe hold size=1.1 spin=900
effect Effect/FX_Aura keep
  disc hold size=1.5 life=1.5 breathe floor color=fff1a8b0
  runes hold size=1.4 spin=25 floor color=fff6c2a0
  twinkle loop rate=8 disc=5.4,3.2 rise speed=1 life=0.8 swell color=fff6c2
